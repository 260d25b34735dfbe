using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// Plays a field game by touch only, as the autoplay bot does, up to a moment a test wants to look at; from there
/// the test plays on by hand (or lets the bot finish the game).
/// </summary>
public sealed class FieldPlayer : LevelPlayer
{
    private readonly GameHarness _h;
    private readonly E_Levels _level;

    public FieldPlayer(GameHarness h, E_Levels level)
        : base(h, level)
    {
        _h = h;
        _level = level;
    }

    /// <summary>A harness booted into <paramref name="level"/>.</summary>
    public static GameHarness Start(E_Levels level, int seed)
    {
        var h = new GameHarness(level, seed);
        h.Boot();
        return h;
    }

    /// <summary>Whether the loop <paramref name="id"/> is the one playing.</summary>
    public static bool LoopPlaying(int id) => C_Sound._get is { } s && s.ma_loop.IsPlaying && s.ma_loop.Clip == s.ma_loopClip[id];

    /// <summary>What the bot did last, for failing tests.</summary>
    public new string Log => Last(10);

    /// <summary>Lets the bot play until the condition holds (then waits for the touch in hand to end); false when it did not within the time.</summary>
    public new bool PlayUntil(Func<bool> done, float maxSeconds)
    {
        if (!base.PlayUntil(done, maxSeconds))
        {
            return false;
        }

        _h.PlayGestures();
        return true;
    }

    /// <summary>Plays on to the medal on the map; false when that did not happen within the time.</summary>
    public bool PlayToTheMap(float maxSeconds = 400) =>
        PlayUntil(() => _h.Settings.HasKey(_level.ToString()) && _h.Level is C_MG_Map && _h.InputEnabled, maxSeconds);

    /// <summary>Picks a draggable up by its collider, carries it to <paramref name="to"/> and holds it there, not yet letting go.</summary>
    public static void Hold(GameHarness h, C_MuveObj thing, Vector2 to, float seconds)
    {
        var from = CareMovesCentre(thing.GameObject);
        h.Touches.Drag([from, to], 0.3f, hold: seconds + 5);
        h.Run(0.3f + seconds);
    }

    /// <summary>Where a finger puts a tool's probe on <paramref name="spot"/>.</summary>
    public static Vector2 FingerFor(C_MuveObj tool, Vector2 spot) =>
        spot - tool.m_offsetDrag - (tool.mt_ray.Position.XY() - tool.Transform.Position.XY());

    public static Vector2 CareMovesCentre(GameObject go) => SunnyFarm.Bot.Plans.CareMoves.Centre(go);
}
