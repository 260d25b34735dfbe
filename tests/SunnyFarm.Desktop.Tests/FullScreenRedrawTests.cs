using System.Diagnostics;
using System.Text.Json;
using SunnyFarm.Game;

namespace SunnyFarm.Desktop.Tests;

/// <summary>Leaving full screen under a window manager draws the window whole at once.</summary>
[RunsLong]
public sealed class FullScreenRedrawTests : WindowEventTest
{
    [SkippableFact]
    public void Leaving_full_screen_under_a_window_manager_draws_the_window_whole_at_once()
    {
        Skip.If(!File.Exists("/usr/bin/openbox"), "needs a window manager (openbox)");
        using var x = OpenDisplay();
        var openbox = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        x.Use(openbox);
        using var manager = Process.Start(openbox)!;
        using var game = Start(x);
        try
        {
            var (window, _) = WaitForStartScreen(x);
            x.Focus(window);
            x.Chord("F11");
            Thread.Sleep(TimeSpan.FromSeconds(3));

            // At rest (only what moves is drawn again), back to the window the manager puts in place.
            Thread.Sleep(TimeSpan.FromSeconds(13));
            x.Chord("F11");
            Thread.Sleep(300);

            var (wx, wy, w, h) = x.Geometry(window);
            var share = x.BlackShare(wx, wy, w, h);
            Assert.True(share < 0.05, $"{share:P0} of the window was black just after leaving full screen.");
        }
        finally
        {
            Stop(game);
            Stop(manager);
        }
    }
}
