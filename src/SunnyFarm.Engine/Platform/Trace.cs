using System.Globalization;
using System.Text;

namespace SunnyFarm.Engine;

/// <summary>
/// The game's black box: events as JSON lines with "t" (game seconds, 3 decimals), "frame" and "event".
/// <see cref="None"/> writes nothing.
/// </summary>
public class TraceSink
{
    public static readonly TraceSink None = new();

    private readonly StringBuilder _line = new();

    public virtual bool IsOn => false;

    /// <summary>
    /// Without a clock, events are stamped with time 0.000 and frame 0.
    /// </summary>
    public FrameClock? Clock { get; set; }

    /// <summary>Writes one event with its fields (strings, numbers, bools or null).</summary>
    public void Write(string evt, params (string Key, object? Value)[] fields)
    {
        // Saves the formatting only: the caller has already built the fields array and boxed its
        // values.
        if (!IsOn)
        {
            return;
        }

        _line.Clear();
        _line.Append("{\"t\":");
        // The invariant culture keeps the decimal point; a comma from the user's locale would
        // break the JSON.
        _line.Append((Clock?.TimeAsDouble ?? 0).ToString("0.000", CultureInfo.InvariantCulture));
        _line.Append(",\"frame\":").Append((Clock?.FrameCount ?? 0).ToString(CultureInfo.InvariantCulture));
        _line.Append(",\"event\":");
        AppendString(_line, evt);
        // Fields keep the caller's order and names are not checked for duplicates, so "t", "frame"
        // and "event" should not be reused.
        foreach (var (key, value) in fields)
        {
            _line.Append(',');
            AppendString(_line, key);
            _line.Append(':');
            AppendValue(_line, value);
        }

        _line.Append('}');
        WriteLine(_line.ToString());
    }

    /// <summary>
    /// Receives one complete object without a line ending.
    /// </summary>
    protected virtual void WriteLine(string json)
    {
    }

    public virtual void Flush()
    {
    }

    private static void AppendValue(StringBuilder sb, object? value)
    {
        // Order matters: the non-finite cases must precede the plain float and double cases, which
        // would otherwise take them.
        switch (value)
        {
            case null:
                sb.Append("null");
                break;
            case bool b:
                sb.Append(b ? "true" : "false");
                break;
            // JSON has no NaN or infinity: those are written as null.
            case float f when !float.IsFinite(f):
            case double d when !double.IsFinite(d):
                sb.Append("null");
                break;
            case float f:
                // At most three decimals, with trailing zeros dropped: 2.50 gives 2.5 and 0.0004
                // gives 0.
                sb.Append(f.ToString("0.###", CultureInfo.InvariantCulture));
                break;
            case double d:
                sb.Append(d.ToString("0.###", CultureInfo.InvariantCulture));
                break;
            case int or long:
                sb.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            // Strings land here, and so do enums and number types not listed above, which
            // therefore appear in quotes.
            default:
                AppendString(sb, Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty);
                break;
        }
    }

    private static void AppendString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (var ch in s)
        {
            switch (ch)
            {
                case '"':
                    sb.Append("\\\"");
                    break;
                case '\\':
                    sb.Append("\\\\");
                    break;
                case '\n':
                    sb.Append("\\n");
                    break;
                case '\r':
                    sb.Append("\\r");
                    break;
                case '\t':
                    sb.Append("\\t");
                    break;
                default:
                    if (ch < ' ')
                    {
                        sb.Append("\\u").Append(((int)ch).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        sb.Append(ch);
                    }

                    break;
            }
        }

        sb.Append('"');
    }
}

/// <summary>
/// Trace lines kept in memory (tests) and optionally written to a file. The file is a black box that must survive
/// a crash: lines are written whole, and what has been traced reaches the file at least once a second even if
/// the game freezes. A file that cannot be written (a full disk) switches the file off with one
/// <see cref="Problem"/>; the game plays on.
/// </summary>
public sealed class RecordingTrace : TraceSink, IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly FileStream? _file;
    private readonly string? _path;
    private readonly StringBuilder _pending = new();
    private readonly object _gate = new();
    private readonly Timer? _timer;
    private bool _failed;

    public RecordingTrace(string? path = null)
    {
        if (path is not null)
        {
            _path = path;
            _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1);
            _timer = new Timer(_ => Flush(), null, TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(0.5));
        }
    }

    public List<string> Lines { get; } = [];

    /// <summary>
    /// When false and no path was given, lines are dropped.
    /// </summary>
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
            try
            {
                _file.Write(bytes);
                _file.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                _failed = true;
                Problem = $"The trace file {_path} cannot be written ({e.Message}); the trace is switched off and the game plays on.";
            }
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
