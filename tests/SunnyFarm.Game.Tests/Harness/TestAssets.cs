using System.Text.Json;
using SunnyFarm.Content;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>The assets the game tests run with: the game's own, loaded once for the whole run.</summary>
public static class TestAssets
{
    private static readonly Lazy<GameAssets> Loaded = new(() => GameAssets.Load());

    public static IAssetSource Shared => Loaded.Value;
}
