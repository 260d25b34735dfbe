namespace SunnyFarm.Game.Tests;

/// <summary>Random pokes between the bot's moves in the garden and the corn field (<see cref="MonkeyPlay.PokesBetweenTheBotsMoves"/>).</summary>
public sealed class MonkeyPokeFieldTests
{
    [Theory]
    [InlineData(E_Levels.garden, 11)]
    [InlineData(E_Levels.garden, 23)]
    [InlineData(E_Levels.corn, 11)]
    [InlineData(E_Levels.corn, 23)]
    public void Random_pokes_between_the_bots_moves_never_keep_a_game_from_its_medal(E_Levels level, int seed) =>
        MonkeyPlay.PokesBetweenTheBotsMoves(level, seed);
}
