using System.Text.Json.Serialization;

namespace SunnyFarm.Bot.Soak;

/// <summary>The soak's reports in JSON, with the reading and writing code made at build time.</summary>
[JsonSerializable(typeof(List<SoakReport>))]
internal sealed partial class SoakJson : JsonSerializerContext;
