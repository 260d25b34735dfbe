namespace SunnyFarm.Game;

/// <summary>
/// The spots the care tools work on, on one farm animal: its mouth, its drinking place, the lather and the drops
/// on its body and the puddle under it (<see cref="CareSpotKit.Spots"/> puts them on).
/// </summary>
public sealed class CareSpots
{
    public required A_FarmAnimal Animal { get; init; }

    public required C_TargetEat Mouth { get; init; }

    public required C_TargetWaterDrink Drink { get; init; }

    public required C_Target[] Foam { get; init; }

    public required C_Target[] Drops { get; init; }

    public required C_WaterDropShower[] Puddles { get; init; }
}
