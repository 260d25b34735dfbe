using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>What <see cref="LupaKit.Build"/> made: the magnifier with its flea game, the spot it looks at, the bites and their plaster.</summary>
public sealed class LupaSet
{
    public required C_Lupa Lupa { get; init; }

    public required C_LupaBlohiGame Game { get; init; }

    public required C_BankaBlohi Jar { get; init; }

    public required C_Blohi[] Fleas { get; init; }

    /// <summary>The marked spot on the animal the magnifier is held over.</summary>
    public required C_TargetScale Spot { get; init; }

    /// <summary>The flea bites on the animal, offered to the plaster after the game.</summary>
    public required C_TargetActivObj[] Bites { get; init; }

    public required C_Plaster Plaster { get; init; }
}
