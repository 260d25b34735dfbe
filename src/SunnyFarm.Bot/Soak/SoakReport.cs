using System.Text.Json;
using System.Text.Json.Serialization;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Soak;

/// <summary>What a soak found: its failures (empty when it passed), and its figures.</summary>
[JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
public sealed class SoakReport
{
    public int Seed { get; set; }

    public List<string> Failures { get; } = [];

    /// <summary>What is worth a look without breaking a rule: a level the bot could not finish in 20 minutes.</summary>
    public List<string> Notes { get; } = [];

    public List<MapVisit> MapVisits { get; } = [];

    /// <summary>Managed memory in bytes after each full round of the map's places (every place entered once more).</summary>
    public List<long> RoundMemory { get; } = [];

    /// <summary>The levels the tour reached through the map and the fair.</summary>
    public SortedSet<E_Levels> Toured { get; } = [];

    /// <summary>The levels started directly and played for a while.</summary>
    public SortedSet<E_Levels> Started { get; } = [];

    public double GameSeconds { get; set; }

    public TimeSpan Wall { get; set; }

    public bool Passed => Failures.Count == 0;

    /// <summary>Reports as a JSON array: what a soak run in a process of its own hands back (see <see cref="Read"/>).</summary>
    public static string Write(IEnumerable<SoakReport> reports) => JsonSerializer.Serialize([.. reports], SoakJson.Default.ListSoakReport);

    /// <summary>The reports of <see cref="Write"/>, figures and all.</summary>
    public static List<SoakReport> Read(string json) =>
        JsonSerializer.Deserialize(json, SoakJson.Default.ListSoakReport) ?? throw new JsonException("The soak's report is empty.");

    public override string ToString() => string.Join(
        Environment.NewLine,
        [
            $"soak seed {Seed}: {(Passed ? "passed" : $"{Failures.Count} failure(s)")}, {GameSeconds / 3600:0.00} game hours in {Wall.TotalSeconds:0} s",
            $"toured: {string.Join(' ', Toured)}",
            $"started: {string.Join(' ', Started)}",
            $"memory after each round (MB): {string.Join(' ', RoundMemory.Select(m => (m / 1048576.0).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)))}",
            .. Notes.Select(n => "note " + n),
            .. Failures.Select(f => "FAIL " + f),
        ]);
}
