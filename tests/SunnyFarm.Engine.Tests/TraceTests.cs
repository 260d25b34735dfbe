/*
 * Checks the trace format by writing one event with fields of many types, then reading the line
 * back as JSON. The raw text is matched first, because a parser would hide the order of the
 * leading fields and the number of decimals. The silent sink is checked separately.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace SunnyFarm.Engine.Tests;

public partial class TraceTests
{
    /// <summary>
    /// Time has exactly three decimals, and the order of time, frame and event is fixed.
    /// </summary>
    [GeneratedRegex("^\\{\"t\":\\d+\\.\\d{3},\"frame\":\\d+,\"event\":")]
    private static partial Regex Head();

    [Fact]
    public void A_line_is_one_JSON_object_with_time_frame_event_and_the_fields()
    {
        var w = TestWorld.New();
        using var trace = new RecordingTrace { Clock = w.Time };
        // 61 frames of 1/60 s make 1.01667 s, which is written as 1.017.
        w.Steps(61);
        // Quotes, backslashes and control characters need escaping in JSON, and the line break
        // would otherwise split the record in two.
        const string awkward = "quote \" backslash \\ newline \n tab \t bell \u0007 кіт ż";

        trace.Write("tap \"x\"", ("name", awkward), ("x", 1.25f), ("big", 1e20), ("n", 3), ("id", 9_000_000_000L),
            ("ok", true), ("none", null), ("nan", float.NaN), ("inf", double.PositiveInfinity), ("kind", TouchPhase.Began));

        var line = Assert.Single(trace.Lines);
        Assert.DoesNotContain('\n', line);
        Assert.Matches(Head(), line);
        using var doc = JsonDocument.Parse(line);
        var root = doc.RootElement;
        Assert.Equal(1.017, root.GetProperty("t").GetDouble());
        Assert.Equal(61, root.GetProperty("frame").GetInt64());
        Assert.Equal("tap \"x\"", root.GetProperty("event").GetString());
        Assert.Equal(awkward, root.GetProperty("name").GetString());
        Assert.Equal(1.25, root.GetProperty("x").GetDouble());
        Assert.Equal(1e20, root.GetProperty("big").GetDouble(), 1e10);
        Assert.Equal(3, root.GetProperty("n").GetInt32());
        Assert.Equal(9_000_000_000L, root.GetProperty("id").GetInt64());
        Assert.True(root.GetProperty("ok").GetBoolean());
        Assert.Equal(JsonValueKind.Null, root.GetProperty("none").ValueKind);
        // JSON has no number for NaN or infinity, so both arrive as null.
        Assert.Equal(JsonValueKind.Null, root.GetProperty("nan").ValueKind);
        Assert.Equal(JsonValueKind.Null, root.GetProperty("inf").ValueKind);
        Assert.Equal("Began", root.GetProperty("kind").GetString());
    }

    [Fact]
    public void The_silent_sink_writes_nothing()
    {
        TraceSink.None.Write("tap", ("x", 1));
        Assert.False(TraceSink.None.IsOn);
    }
}
