using System.Text;

namespace SunnyFarm.Engine;

/// <summary>
/// Trace lines kept in memory (tests) and optionally written to a file. The file is a black box that must survive
/// a crash: lines are written whole, and what has been traced reaches the file at least once a second even if
/// the game freezes. A file that cannot be written (a full disk) switches the file off with one
/// <see cref="Problem"/>; the game plays on.
/// </summary>
public sealed class RecordingTrace : TraceSink, IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly Stream? _file;
    private readonly string? _path;
    private readonly StringBuilder _pending = new();
    private readonly object _gate = new();
    private readonly Timer? _timer;
    private bool _failed;

    public RecordingTrace(string? path = null)
    {
        if (path is null)
        {
            return;
        }

        _path = path;
        if (!FileKind.IsRegularOrMissing(path))
        {
            // A pipe would hold the game before its first frame until something reads it; a device is no record.
            _failed = true;
            Problem = $"The trace file {path} cannot be written (it is not a regular file: a pipe, a device or a folder); the trace is switched off and the game plays on.";
            return;
        }

        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1);
        _timer = new Timer(_ => Flush(), null, TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(0.5));
    }

    /// <summary>A trace written to a stream of the caller's (a test's disk that fills).</summary>
    internal RecordingTrace(Stream stream, string name)
    {
        _path = name;
        _file = stream;
    }

    public List<string> Lines { get; } = [];

    public bool KeepInMemory { get; init; } = true;

    /// <summary>Why the file stopped being written, once it has; null while it is written (or there is none).</summary>
    public string? Problem { get; private set; }

    public override bool IsOn => KeepInMemory || (_file is not null && !_failed);

    protected override void WriteLine(string json)
    {
        if (KeepInMemory)
        {
            Lines.Add(json);
        }

        if (_file is null)
        {
            return;
        }

        lock (_gate)
        {
            if (!_failed)
            {
                _pending.Append(json).Append('\n');
            }
        }
    }

    /// <summary>Writes the lines traced so far to the file, whole, in one write.</summary>
    public override void Flush()
    {
        if (_file is null)
        {
            return;
        }

        lock (_gate)
        {
            if (_failed || _pending.Length == 0)
            {
                return;
            }

            var bytes = Utf8.GetBytes(_pending.ToString());
            _pending.Clear();
            var whole = _file.CanSeek ? _file.Position : -1;
            try
            {
                _file.Write(bytes);
                _file.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                _failed = true;
                Problem = $"The trace file {_path} cannot be written ({e.Message}); the trace is switched off and the game plays on.";
                CutBackTo(whole);
            }
        }
    }

    /// <summary>A write that stopped part way (a full disk) is taken back, so the file ends on its last whole line.</summary>
    private void CutBackTo(long whole)
    {
        if (whole < 0)
        {
            return;
        }

        try
        {
            _file!.SetLength(whole);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            // the file keeps the cut line; every line before it is whole
        }
    }

    public void Dispose()
    {
        _timer?.Dispose();
        Flush();
        lock (_gate)
        {
            try
            {
                _file?.Dispose();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // whatever could be written has been
            }
        }
    }
}
