using System.Runtime.InteropServices;

namespace SunnyFarm.Desktop.Hosting;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a logout, Ctrl+C, a system shutting down, the terminal closed) end the game as closing its window does: the
/// game hears of the quit, the trace ends with its <c>end</c> line, the settings are on disk, the exit code is 0.
/// The signal only raises a flag; the game's own loop ends the run at the next step.
/// </summary>
public static class QuitSignal
{
    private static readonly List<PosixSignalRegistration> Registrations = [];
    private static volatile bool _requested;

    /// <summary>True once a quit signal has come.</summary>
    public static bool Requested => _requested;

    /// <summary>Starts listening for the signals (once per process).</summary>
    public static void Listen()
    {
        lock (Registrations)
        {
            if (Registrations.Count > 0 || OperatingSystem.IsBrowser())
            {
                return;
            }

            foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            {
                Registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    _requested = true;
                }));
            }
        }
    }
}
