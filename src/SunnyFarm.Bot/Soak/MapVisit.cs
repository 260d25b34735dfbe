using System.Text.Json.Serialization;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Soak;

/// <summary>What was alive when the map came up: after which level, and how many objects, sequences and sounds.</summary>
public sealed record MapVisit(double Time, E_Levels After, int Objects, int LiveObjects, int Sequences, int Sounds)
{
    /// <summary>The figures that must come back to the same value at every visit.</summary>
    [JsonIgnore]
    public (int Objects, int LiveObjects, int Sequences, int Sounds) Figures => (Objects, LiveObjects, Sequences, Sounds);

    public override string ToString() =>
        $"t={Time,8:0.0}s map after {After,-10} objects {Objects} live {LiveObjects} sequences {Sequences} sounds {Sounds}";
}
