using SunnyFarm.Content.Audio;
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

        return new GameAssets(root, sprites.Result, sounds.Result, voices.Result);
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
