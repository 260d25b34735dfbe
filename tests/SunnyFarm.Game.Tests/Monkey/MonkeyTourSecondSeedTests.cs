using Xunit.Abstractions;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// Minutes of a child's random play in every level (<see cref="MonkeyPlay.MinutesInEveryLevel"/>), seed 23. Each
/// seed and each few games of the pokes between the bot's moves are a class of their own, so that they run side by side.
/// </summary>
[RunsLong]
public sealed class MonkeyTourSecondSeedTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(23)]
    public void Minutes_of_random_play_in_every_level_keep_the_game_alive_and_its_settings_whole(int seed) =>
        MonkeyPlay.MinutesInEveryLevel(seed, output);
}
