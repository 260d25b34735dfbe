/*
 * Keeps the sound id tables, their names and the committed id files in agreement. One test makes
 * the files' text afresh, with the voice script as input, and compares it with the repository, or
 * rewrites the files when an environment variable asks for it. The other expands each kind's named
 * ranges into single ids and matches them with the ids in use.
 */
using SunnyFarm.Content.Audio;
using SunnyFarm.Content.Voice;

namespace SunnyFarm.Content.Tests.Audio;

/// <summary>The game's named sound ids against the tables that define them.</summary>
public sealed class SoundIdsTests
{
    private static readonly string Root = AssetPaths.FindRepositoryRoot(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException($"No folder holding {AssetPaths.SolutionFileName} above {AppContext.BaseDirectory}.");

    /// <summary>Effect ids that have a recipe but no use in the game (spare).</summary>
    private static readonly int[] SpareEffects = [11, 12];

    [Fact]
    public void The_committed_id_files_are_what_their_sources_make()
    {
        var script = VoiceScript.Load(VoiceScript.FilePath(Path.Combine(Root, AssetPaths.AssetsFolderName)));
        var folder = Path.Combine(Root, SoundIdWriter.Folder);
        // In write mode nothing is compared, so the stale list stays empty and the test passes.
        var write = Environment.GetEnvironmentVariable(SoundIdWriter.WriteVariable) == "1";
        var stale = new List<string>();
        foreach (var (file, text) in SoundIdWriter.Files(script))
        {
            // Only the text read from disk has its line endings normalised, so a CRLF checkout
            // still matches as long as the generated text uses \n.
            var path = Path.Combine(folder, file);
            if (write)
            {
                Directory.CreateDirectory(folder);
                File.WriteAllText(path, text);
            }
            else if (!File.Exists(path) || File.ReadAllText(path).ReplaceLineEndings("\n") != text)
            {
                stale.Add(file);
            }
        }

        Assert.True(stale.Count == 0,
            $"{string.Join(", ", stale)} in {SoundIdWriter.Folder} differ from their sources: run `{SoundIdWriter.WriteVariable}=1 dotnet test tests/SunnyFarm.Content.Tests --filter SoundIds` and commit them.");
    }

    public static TheoryData<string, int> Kinds => new()
    {
        { "effect", Effects.Count },
        { "loop", Loops.Count },
        { "music", Music.Count },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_sound_the_game_has_is_named_once_and_every_name_has_a_sound(string kind, int count)
    {
        // Both switches let other kinds fall through to music, so a new row in Kinds needs its own
        // arm in each.
        var names = kind switch
        {
            "effect" => Effects.Names,
            "loop" => Loops.Names,
            _ => Music.Names,
        };
        // Last is inclusive, hence the + 1: First 5 and Last 7 give 5, 6 and 7.
        var named = names.SelectMany(n => Enumerable.Range(n.First, n.Last - n.First + 1)).ToList();
        var hasRecipe = Enumerable.Range(0, count).Where(id => kind switch
        {
            "effect" => Effects.Recipe(id) is not null && !SpareEffects.Contains(id),
            "loop" => Loops.Recipe(id) is not null,
            _ => true,
        });

        Assert.Equal(named.Count, named.Distinct().Count());
        Assert.Equal(names.Length, names.Select(n => n.Name).Distinct(StringComparer.Ordinal).Count());
        // Fails both ways: on a recipe without a name, and on a named id that is spare, lacks a
        // recipe or lies past count.
        Assert.Equal(hasRecipe.Order(), named.Order());
        Assert.All(names, n => Assert.Matches("^[A-Z][A-Za-z0-9]*$", n.Name));
        // Rain and RainEnd, for example, could not both be names.
        Assert.DoesNotContain(names, n => names.Any(m => m.Name == n.Name + "End"));
    }
}
