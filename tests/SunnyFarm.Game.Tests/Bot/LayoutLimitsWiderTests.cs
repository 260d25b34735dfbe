/*
 * Runs the shared layout check once for each listed level, on a screen 2376 wide and 1080 high,
 * which is 2.2:1.
 */
using Xunit.Abstractions;

namespace SunnyFarm.Game.Tests;

/// <summary>At 2.2:1: see <see cref="LayoutLimits"/>.</summary>
[RunsLong]
public sealed class LayoutLimitsWiderTests(ITestOutputHelper output)
{
    public static TheoryData<E_Levels, int> Cases => LayoutLimits.Cases(2376);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_bot_plays_the_game_with_nothing_hidden_or_outside(E_Levels level, int width) => LayoutLimits.Play(level, width, output);
}
