using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Cow;

/// <summary>The spots that the barn's tools work on, on one cow.</summary>
public sealed class CowSpots
{
    public required C_Cow Cow { get; init; }

    public required C_TargetEat Mouth { get; init; }

    public required C_TargetWaterDrink Drink { get; init; }

    public required C_Target[] Foam { get; init; }

    public required C_Target[] Drops { get; init; }

    public required C_WaterDropShower[] Puddles { get; init; }

    public required C_TargetEmpty Udder { get; init; }

    /// <summary>The close-up spots, used on the cow that comes close (cow 0).</summary>
    public C_TargetSuringe? Injection { get; init; }

    public C_TargetEat? PillMouth { get; init; }
}
