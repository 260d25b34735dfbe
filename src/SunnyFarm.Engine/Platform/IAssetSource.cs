using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace SunnyFarm.Engine;

/// <summary>Where the game's named pictures, sounds and texts come from (the content layer, or a test's stand-in).</summary>
public interface IAssetSource
{
    /// <summary>The sprite of a name such as "ui/button_play"; a missing one is an error that names it.</summary>
    Sprite GetSprite(string name);

    bool HasSprite(string name);

    /// <summary>A sound by name ("effect/3", "loop/1", "music/0", "ambience/0", "voice/0/6"), or null when there is none.</summary>
    AudioClip? GetClip(string name);

    /// <summary>A text resource of the game ("Data/CrossID"), or null.</summary>
    string? GetText(string name);

    /// <summary>The picture names of a resource folder ("IconsCross").</summary>
    IReadOnlyList<string> ListSprites(string folder);
}
