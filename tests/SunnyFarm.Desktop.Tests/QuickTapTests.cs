using System.Diagnostics;
using System.Text.Json;
using SunnyFarm.Game;

namespace SunnyFarm.Desktop.Tests;

/// <summary>A tap with no time between press and release reaches the start screen, at the full rate and at rest.</summary>
[RunsLong]
public sealed class QuickTapTests : WindowEventTest
{
    [SkippableFact]
    public void A_press_and_release_with_no_time_between_reach_the_start_screen_at_full_rate_and_at_rest()
    {
        using var x = OpenDisplay();
        using var game = Start(x);
        try
        {
            var (window, toPixel) = WaitForStartScreen(x);
            var sound = toPixel(ButtonAt(E_Button.sound));

            // At the full rate: one tap as soon as the button takes the next (it holds the input while it squashes).
            for (var i = 0; i < 8; i++)
            {
                Assert.True(QuickTap(x, sound, "sound"), $"Quick tap {i + 1} of 8 at the full rate did not reach the sound button.");
            }

            // At rest (no touch for longer than the frame pacer's doze: a few frames a second).
            for (var i = 0; i < 2; i++)
            {
                Thread.Sleep(TimeSpan.FromSeconds(13));
                Assert.True(QuickTap(x, sound, "sound"), $"Quick tap {i + 1} at rest did not reach the sound button.");
            }

            Thread.Sleep(TimeSpan.FromSeconds(13));
            Assert.True(QuickTap(x, toPixel(ButtonAt(E_Button.play)), "play"), "A quick tap at rest did not reach the play button.");
            Assert.True(WaitFor(() => Events().Any(e => Is(e, "level") && e.GetProperty("level").GetString() == "map"), TimeSpan.FromSeconds(20)), "The play button did not open the map.");

            x.Focus(window);
            x.QuickChord(TimeSpan.FromMilliseconds(12), "Control_L", "q");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "Ctrl+Q did not quit.");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            Stop(game);
        }
    }
}
