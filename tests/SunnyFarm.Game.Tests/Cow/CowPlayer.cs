using System.Numerics;
using SunnyFarm.Bot.Plans;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// Plays the cow barn by touch only, as the autoplay bot does (its plan of the barn: the hint hand, the tools
/// carried to their waiting spots, the small games of the care variants, the milking and the bottles), and
/// watches the stages on the way.
/// </summary>
public sealed class CowPlayer(GameHarness h) : LevelPlayer(h, E_Levels.cow)
{
    public C_MG_Cow Level => (C_MG_Cow)Played;

    public static Vector2 ColliderCentre(GameObject go) => CareMoves.Centre(go);
}
