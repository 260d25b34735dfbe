using System.Text.RegularExpressions;
using SunnyFarm.Content;

namespace SunnyFarm.Game.Tests.Spine;

/// <summary>
/// Every level folder is a namespace of its own, so a level can only use another level's types by naming that
/// namespace: none does. What two levels share lives in the shared folders; the hubs and the podium that every
/// level returns to are reached through the game's global aliases.
/// </summary>
public sealed partial class LevelFolderTests
{
    private static readonly string GameFolder = Path.Combine(
        AssetPaths.FindRepositoryRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("The source tree was not found."),
        "src", "SunnyFarm.Game", "Game");

    [Fact]
    public void Each_level_folder_keeps_to_its_own_namespace_and_names_no_other()
    {
        var folders = Directory.GetDirectories(GameFolder).Where(d => LevelFolder().IsMatch(Path.GetFileName(d))).ToList();
        Assert.Equal(Enum.GetValues<E_Levels>().Length, folders.Count);

        var faults = new List<string>();
        var owners = new Dictionary<string, string>();
        foreach (var folder in folders)
        {
            var name = Path.GetFileName(folder);
            foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            {
                var text = File.ReadAllText(file);
                var declared = Declared().Match(text);
                if (!declared.Success)
                {
                    faults.Add($"{name}/{Path.GetFileName(file)}: not in a level namespace");
                    continue;
                }

                var own = declared.Groups[1].Value;
                if (owners.TryGetValue(own, out var owner) && owner != name)
                {
                    faults.Add($"{name}/{Path.GetFileName(file)}: namespace {own} belongs to {owner}");
                }

                owners[own] = name;
                faults.AddRange(Named().Matches(text)
                    .Select(m => m.Groups[1].Value)
                    .Where(other => other != own)
                    .Select(other => $"{name}/{Path.GetFileName(file)}: uses level {other}"));
            }
        }

        Assert.Empty(faults);
    }

    [GeneratedRegex(@"^\d+_MG_\w+$")]
    private static partial Regex LevelFolder();

    [GeneratedRegex(@"^namespace SunnyFarm\.Game\.Levels\.(\w+);", RegexOptions.Multiline)]
    private static partial Regex Declared();

    [GeneratedRegex(@"SunnyFarm\.Game\.Levels\.(\w+)")]
    private static partial Regex Named();
}
