using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace SunnyFarm.Engine.Tests;

/// <summary>The trace file on what a hostile machine puts in its way: a pipe, a device, a folder, a disk that fills.</summary>
public sealed class TraceFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sunnyfarm-trace-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a device")]
    [InlineData("a folder")]
    public async Task A_trace_path_that_is_not_a_regular_file_is_not_opened_and_noted(string kind)
    {
        var path = Path.Combine(_folder, "trace");
        switch (kind)
        {
            case "a named pipe":
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "a device":
                path = "/dev/null";
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }

        // A pipe with no reader would hold the constructor for ever.
        using var trace = await Task.Run(() => new RecordingTrace(path) { KeepInMemory = false }).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.False(trace.IsOn);
        Assert.Contains("not a regular file", trace.Problem, StringComparison.Ordinal);
        trace.Write("start");
        trace.Flush();
    }

    [Fact]
    public void A_trace_on_a_disk_that_fills_ends_on_its_last_whole_line()
    {
        using var disk = new FillingStream(room: 300);
        using var trace = new RecordingTrace(disk, "trace.jsonl") { KeepInMemory = false };

        for (var i = 0; i < 40; i++)
        {
            trace.Write("step", ("n", i), ("note", "some words to fill the disk"));
            if (i % 3 == 2)
            {
                trace.Flush();
            }
        }

        trace.Flush();

        Assert.NotNull(trace.Problem);
        var text = Encoding.UTF8.GetString(disk.ToArray());
        Assert.NotEmpty(text);
        Assert.EndsWith("\n", text, StringComparison.Ordinal);
        Assert.All(text.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => JsonDocument.Parse(l).Dispose());
    }

    /// <summary>A disk with room for so many bytes: a write past it puts down what fits, then fails as a full disk does.</summary>
    private sealed class FillingStream(int room) : MemoryStream
    {
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        public override void Write(byte[] buffer, int offset, int count)
        {
            var fits = (int)Math.Max(0, Math.Min(count, room - Length));
            base.Write(buffer, offset, fits);
            if (fits < count)
            {
                throw new IOException("No space left on device");
            }
        }
    }
}
