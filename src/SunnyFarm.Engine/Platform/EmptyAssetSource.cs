using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace SunnyFarm.Engine;

/// <summary>An asset source that makes up a 1×1 sprite for any name and has no sounds (engine tests).</summary>
public sealed class EmptyAssetSource : IAssetSource
{
    private readonly Dictionary<string, Sprite> _sprites = [];

    public Sprite GetSprite(string name)
    {
        if (!_sprites.TryGetValue(name, out var s))
        {
            s = new Sprite(name, System.Numerics.Vector2.One, new System.Numerics.Vector2(0.5f));
            _sprites[name] = s;
        }

        return s;
    }

    public bool HasSprite(string name) => true;

    public AudioClip? GetClip(string name) => null;

    public string? GetText(string name) => null;

    public IReadOnlyList<string> ListSprites(string folder) => [];
}
