namespace SunnyFarm.Game.Tests;

/// <summary>Random pokes between the bot's moves in the sheep meadow, the pigsty and the hen house (<see cref="MonkeyPlay.PokesBetweenTheBotsMoves"/>).</summary>
public sealed class MonkeyPokeBarnyardTests
{
    [Theory]
    [InlineData(E_Levels.sheep, 3)]
    [InlineData(E_Levels.sheep, 8)]
    [InlineData(E_Levels.pig, 4)]
    [InlineData(E_Levels.pig, 5)]
    [InlineData(E_Levels.pig, 6)]
    [InlineData(E_Levels.chiken, 31)]
    [InlineData(E_Levels.chiken, 32)]
    public void Random_pokes_between_the_bots_moves_never_keep_a_game_from_its_medal(E_Levels level, int seed) =>
        MonkeyPlay.PokesBetweenTheBotsMoves(level, seed);
}
