/*
 * Runs the real executable headless for four game seconds with chosen language variables, then
 * reads from its trace which text language and voice it picked. Each case gets its own temporary
 * folder for cache, data and trace, deleted afterwards.
 */
using System.Diagnostics;

namespace SunnyFarm.Desktop.Tests;

/// <summary>The executable under the system languages that parents' machines really have.</summary>
public sealed class SystemLanguageTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sunnyfarm-language-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// An unrecognised locale name and Brazilian Portuguese both give English texts, but different
    /// voices. In the last row LANGUAGE wins over LANG, and its first choice, de, is passed over
    /// for pl.
    /// </summary>
    [Theory]
    [InlineData("Polish_Poland.1250", null, "en", 0)]
    [InlineData("pt_BR.UTF-8", null, "en", 1)]
    [InlineData("en_US.UTF-8", "de:pl", "pl", 4)]
    public async Task The_game_starts_under_the_system_language_and_traces_the_languages_it_chose(string lang, string? language, string texts, int voice)
    {
        var trace = Path.Combine(_folder, "trace.jsonl");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = _folder };
        psi.Environment["XDG_CACHE_HOME"] = Path.Combine(_folder, "cache");
        psi.Environment["LANG"] = lang;
        // The child inherits the test machine's environment, so variables that could override the
        // row's values are removed first.
        psi.Environment.Remove("LC_ALL");
        psi.Environment.Remove("LC_MESSAGES");
        psi.Environment.Remove("LANGUAGE");
        if (language is not null)
        {
            psi.Environment["LANGUAGE"] = language;
        }

        foreach (var a in new[] { WindowRunTests.FindExecutable(), "--headless", "--seconds", "4", "--data-dir", Path.Combine(_folder, "data"), "--trace", trace })
        {
            psi.ArgumentList.Add(a);
        }

        using var process = Process.Start(psi)!;
        // Both streams are read while the game runs, since a full pipe would block it.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await process.WaitForExitAsync(timeout.Token);

        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}; stdout: {await output}; stderr: {await errors}");
        // Exactly one language event may be traced.
        var line = Assert.Single(File.ReadLines(trace), l => l.Contains("\"event\":\"language\"", StringComparison.Ordinal));
        Assert.Contains($"\"texts\":\"{texts}\",\"voice\":{voice}", line, StringComparison.Ordinal);
    }
}
