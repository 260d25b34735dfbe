/*
 * Starts the game three times on one display, sends a 12 millisecond Ctrl+Q to its focused window
 * and expects exit code 0 within 20 seconds.
 */
using System.Diagnostics;
using System.Text.Json;
using SunnyFarm.Game;

namespace SunnyFarm.Desktop.Tests;

/// <summary>A quick Ctrl+Q quits every time.</summary>
[RunsLong]
public sealed class QuickQuitTests : WindowEventTest
{
    [SkippableFact]
    public void A_quick_ctrl_q_quits_every_time()
    {
        using var x = OpenDisplay();
        for (var run = 0; run < 3; run++)
        {
            // Each run starts without the previous trace; deleting a missing file does nothing.
            File.Delete(Trace);
            using var game = Start(x);
            try
            {
                var (window, _) = WaitForStartScreen(x);
                x.Focus(window);
                x.QuickChord(TimeSpan.FromMilliseconds(12), "Control_L", "q");
                Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), $"Ctrl+Q did not quit (run {run + 1}).");
                Assert.Equal(0, game.ExitCode);
            }
            finally
            {
                // Reached after a failed assertion too.
                Stop(game);
            }
        }
    }
}
