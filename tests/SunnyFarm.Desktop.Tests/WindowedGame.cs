using System.Diagnostics;
using System.Text.Json;

namespace SunnyFarm.Desktop.Tests;

/// <summary>The built game started in a window for a desktop test, and what its trace says while it runs.</summary>
internal static class WindowedGame
{
    /// <summary>
    /// Starts the game with these arguments in <paramref name="folder"/>, its drawn sprites cached there (not in the
    /// user's cache), on <paramref name="display"/> (the test process's DISPLAY when null).
    /// </summary>
    public static Process Start(string folder, IEnumerable<string> args, XDisplay? display = null)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };

        psi.Environment["XDG_CACHE_HOME"] = Path.Combine(folder, "cache");
        display?.Use(psi);
        psi.ArgumentList.Add(WindowRunTests.FindExecutable());
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        var process = Process.Start(psi)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Whether a trace event is of this kind (its "event" field).</summary>
    public static bool Is(JsonElement e, string kind) => e.GetProperty("event").GetString() == kind;

    /// <summary>The trace's events so far (none while there is no file).</summary>
    public static List<JsonElement> Events(string trace)
    {
        if (!File.Exists(trace))
        {
            return [];
        }

        using var stream = new FileStream(trace, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var list = new List<JsonElement>();
        while (reader.ReadLine() is { } line)
        {
            try
            {
                list.Add(JsonDocument.Parse(line).RootElement);
            }
            catch (JsonException)
            {
                // The last line may still be on its way to the disk.
            }
        }

        return list;
    }

    /// <summary>Waits until the condition holds, at most <paramref name="limit"/>; whether it held.</summary>
    public static bool WaitFor(Func<bool> condition, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            if (condition())
            {
                return true;
            }

            Thread.Sleep(50);
        }

        return condition();
    }

    /// <summary>Ends a game a test left running.</summary>
    public static void Stop(Process game)
    {
        if (!game.HasExited)
        {
            game.Kill(true);
            game.WaitForExit();
        }
    }
}
