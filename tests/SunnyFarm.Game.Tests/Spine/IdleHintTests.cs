using System.Numerics;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// A child who waits gets help in the games whose steps ask for no hint of their own: about seven seconds after the
/// game starts waiting (and after each later press) the hint hand shows what to do, and the trace says which gesture.
/// </summary>
public sealed class IdleHintTests
{
    private static List<(float T, string Gesture)> Hints(GameHarness h) =>
        [.. h.Events("hint").Select(e => ((float)e.GetProperty("t").GetDouble(), e.GetProperty("gesture").GetString()!))];

    [Theory]
    [InlineData(E_Levels.fair, "tap")]
    [InlineData(E_Levels.dog, "drag")]
    [InlineData(E_Levels.duckSwim, "tap")]
    [InlineData(E_Levels.horseRun, "tap")]
    [InlineData(E_Levels.fruitNinza, "swipe")]
    public void Left_untouched_the_game_shows_the_hint_hand_within_fifteen_seconds_and_again_after_a_press_and_a_wait(E_Levels game, string gesture)
    {
        using var h = new GameHarness(game, 3);
        Assert.True(h.RunUntil(() => h.Level == h.Manager.a_levels[(int)game] && h.InputEnabled, 30), $"{game} did not come up");
        var waiting = h.Time;
        Assert.True(h.RunUntil(() => Hints(h).Count > 0, 20), $"no hint within 20 s of {game} waiting");
        var first = Hints(h)[0];
        Assert.Equal(gesture, first.Gesture);
        Assert.InRange(first.T - waiting, C_IdleHint.IdleWait - 0.5f, 15);
        Assert.True(C_Help._get!.f_IsShown());

        // A press where nothing is to be done ends the hint; another wait brings it back, a wait later.
        h.Run(2);
        h.Tap(new Vector2(0.3f, -0.9f));
        var pressed = h.Time;
        Assert.True(h.RunUntil(() => Hints(h).Count > 1, 20), "no second hint after the press");
        Assert.InRange(Hints(h)[1].T - pressed, C_IdleHint.IdleWait - 0.5f, 15);
        Assert.Equal(game, (E_Levels)Array.IndexOf(h.Manager.a_levels, h.Level));
    }
}
