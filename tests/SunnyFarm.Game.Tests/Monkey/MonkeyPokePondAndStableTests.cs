namespace SunnyFarm.Game.Tests;

/// <summary>Random pokes between the bot's moves in the duck pond, the stable and the fish pond (<see cref="MonkeyPlay.PokesBetweenTheBotsMoves"/>).</summary>
public sealed class MonkeyPokePondAndStableTests
{
    [Theory]
    [InlineData(E_Levels.duck, 33)]
    [InlineData(E_Levels.duck, 34)]
    [InlineData(E_Levels.horse, 11)]
    [InlineData(E_Levels.horse, 12)]
    [InlineData(E_Levels.horse, 13)]
    [InlineData(E_Levels.fish, 11)]
    [InlineData(E_Levels.fish, 12)]
    public void Random_pokes_between_the_bots_moves_never_keep_a_game_from_its_medal(E_Levels level, int seed) =>
        MonkeyPlay.PokesBetweenTheBotsMoves(level, seed);
}
