using System.Text.Json.Serialization;

namespace SunnyFarm.Game;

/// <summary>The shell's data tables, read by field name with code written at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(_GlobalLocalization))]
[JsonSerializable(typeof(_IDCross))]
internal sealed partial class ShellJson : JsonSerializerContext;
