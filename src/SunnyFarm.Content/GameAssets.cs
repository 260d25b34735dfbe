using SunnyFarm.Content.Audio;
using SunnyFarm.Content.Fonts;
using SunnyFarm.Content.Sprites;
using SunnyFarm.Content.Voice;
using SunnyFarm.Engine;

namespace SunnyFarm.Content;

/// <summary>
/// Everything the game asks for by name: the sprites of the assets folder (sizes and pivots; the host rasterises
/// them), the synthesised effects, loops, music and ambience, and the voice clips of both voice sets. Loading
/// reads the sprites, generates the sounds and decodes the voices side by side on worker threads.
/// </summary>
public sealed class GameAssets : IAssetSource
{
    private GameAssets(string assetsRoot, SpriteCatalog sprites, SoundBank sounds, VoiceLibrary voices)
    {
        AssetsRoot = assetsRoot;
        Sprites = sprites;
        Sounds = sounds;
        Voices = voices;
    }

    public string AssetsRoot { get; }

    public SpriteCatalog Sprites { get; }

    public SoundBank Sounds { get; }

    public VoiceLibrary Voices { get; }

    /// <summary>Loads every asset; a missing or broken file stops the load with a <see cref="ContentException"/> naming it.</summary>
    public static GameAssets Load(string? assetsRoot = null)
    {
        var root = assetsRoot ?? AssetPaths.FindAssetsRoot();
        var sprites = Task.Run(() => SpriteCatalog.FromAssetsRoot(root));
        var sounds = Task.Run(SoundBank.Generate);
        var voices = Task.Run(() => VoiceLibrary.Load(root));
        try
        {
            Task.WaitAll(sprites, sounds, voices);
        }
        catch (AggregateException e) when (e.InnerException is ContentException ce)
        {
            throw ce;
        }

        if (voices.Result.Errors.Count > 0)
        {
            throw voices.Result.Errors[0];
        }

        CheckVoiceLines(root, voices.Result);
        DataFiles.Check(root);
        _ = FontFiles.LoadRegular(root);
        _ = FontFiles.LoadBold(root);

        return new GameAssets(root, sprites.Result, sounds.Result, voices.Result);
    }

    /// <summary>Every line of the voice script has its clip in every voice set: a missing one stops the start, named.</summary>
    private static void CheckVoiceLines(string root, VoiceLibrary voices)
    {
        var scriptPath = VoiceScript.FilePath(root);
        if (!File.Exists(scriptPath))
        {
            throw new ContentException($"The voice script '{scriptPath}' is missing.", scriptPath);
        }

        var missing = new List<string>();
        foreach (var line in VoiceScript.Load(scriptPath).Lines.Where(l => !l.IsUnused))
        {
            foreach (var set in VoiceLanguages.Spoken)
            {
                if (voices.Get(set, line.Id) is null)
                {
                    missing.Add(VoiceLibrary.FilePath(root, set, line.Id));
                }
            }
        }

        if (missing.Count > 0)
        {
            var shown = string.Join(", ", missing.Take(8)) + (missing.Count > 8 ? $" and {missing.Count - 8} more" : string.Empty);
            throw new ContentException($"{missing.Count} voice file(s) are missing: {shown}.", missing[0]);
        }
    }

    public Sprite GetSprite(string name) => Sprites.GetSprite(name);

    public bool HasSprite(string name) => Sprites.HasSprite(name);

    public AudioClip? GetClip(string name) =>
        name.StartsWith(VoiceLibrary.FolderName + "/", StringComparison.Ordinal) ? Voices.GetClip(name) : Sounds.Get(name);

    public string? GetText(string name)
    {
        // Text resources live in assets/data as <name>.json or <name>.txt; the name must stay inside that folder.
        var data = Path.GetFullPath(Path.Combine(AssetsRoot, "data"));
        foreach (var ext in new[] { ".json", ".txt", string.Empty })
        {
            var path = Path.GetFullPath(Path.Combine(data, name + ext));
            if (path.StartsWith(data + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(path))
            {
                return File.ReadAllText(path);
            }
        }

        return null;
    }

    public IReadOnlyList<string> ListSprites(string folder) => Sprites.ListSprites(folder);
}
