/*
 * Builds each event as one JSON object in a reused buffer and hands the finished text to
 * WriteLine. In this base class IsOn is false and WriteLine is empty, so a derived class overrides
 * both to record anything. Numbers are formatted with the invariant culture, since a decimal comma
 * from the system language would break the JSON. The buffer has no lock, so calls to Write on one
 * sink must not overlap.
 */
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

    public FrameClock? Clock { get; set; }

    /// <summary>Writes one event with its fields (strings, numbers, bools or null).</summary>
    public void Write(string evt, params (string Key, object? Value)[] fields)
    {
        // The caller has already built the fields array by now; only the formatting is saved when
        // the sink is off.
        if (!IsOn)
        {
            return;
        }

        _line.Clear();
        _line.Append("{\"t\":");
        // Without a clock the event still gets a time of 0.000 and frame 0, so each line has the
        // same leading keys.
        _line.Append((Clock?.TimeAsDouble ?? 0).ToString("0.000", CultureInfo.InvariantCulture));
        _line.Append(",\"frame\":").Append((Clock?.FrameCount ?? 0).ToString(CultureInfo.InvariantCulture));
        _line.Append(",\"event\":");
        AppendString(_line, evt);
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

    protected virtual void WriteLine(string json)
    {
    }

    public virtual void Flush()
    {
    }

    private static void AppendValue(StringBuilder sb, object? value)
    {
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
                // Rounds to at most three decimals and drops trailing zeros: 0.12345 becomes 0.123
                // and 2.0 becomes 2.
                sb.Append(f.ToString("0.###", CultureInfo.InvariantCulture));
                break;
            case double d:
                sb.Append(d.ToString("0.###", CultureInfo.InvariantCulture));
                break;
            case int or long:
                sb.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            // Other types, such as an enum or a decimal, become a quoted string, so a decimal 1.5
            // is written as "1.5".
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
