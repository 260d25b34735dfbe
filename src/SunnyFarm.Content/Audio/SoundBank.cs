using System.Collections.Concurrent;
using System.Diagnostics;
using SunnyFarm.Engine;

namespace SunnyFarm.Content.Audio;

/// <summary>
/// Every synthesised clip of the game, as 16-bit mono PCM at 44100 Hz. A clip knows its length from the start and
/// is synthesised when its samples are first asked for (a music track takes a fifth of a second), so the bank costs
/// nothing until a sound is played and holds only what has been. Clips are named "effect/&lt;id&gt;", "loop/&lt;id&gt;", "music/&lt;id&gt;" and "ambience/&lt;id&gt;".
/// </summary>
public sealed class SoundBank
{
    public const int EffectCount = Audio.Effects.Count;
    public const int LoopCount = Audio.Loops.Count;
    public const int MusicCount = Audio.Music.Count;
    public const int AmbienceCount = Audio.Loops.AmbienceCount;
    public const int SampleRate = Synth.SampleRate;

    private const float PlaceholderLength = 0.3f;

    private readonly Dictionary<string, AudioClip> _clips;

    private SoundBank(Dictionary<string, AudioClip> clips, TimeSpan elapsed)
    {
        _clips = clips;
        GenerationTime = elapsed;
        Effects = Kind("effect", EffectCount);
        Loops = Kind("loop", LoopCount);
        Music = Kind("music", MusicCount);
        Ambience = Kind("ambience", AmbienceCount);
    }

    /// <summary>Effects by id (index = id).</summary>
    public IReadOnlyList<AudioClip> Effects { get; }

    /// <summary>Looping effects by id; each loops seamlessly.</summary>
    public IReadOnlyList<AudioClip> Loops { get; }

    /// <summary>Music tracks by id; each loops seamlessly.</summary>
    public IReadOnlyList<AudioClip> Music { get; }

    /// <summary>Ambience layers by id; each loops seamlessly.</summary>
    public IReadOnlyList<AudioClip> Ambience { get; }

    /// <summary>Every clip of the bank.</summary>
    public IEnumerable<AudioClip> Clips => _clips.Values;

    /// <summary>How long <see cref="Generate"/> took (the recipes, not the samples).</summary>
    public TimeSpan GenerationTime { get; }

    /// <summary>Memory the samples of every clip take once synthesised, in bytes.</summary>
    public long SampleBytes => _clips.Values.Sum(c => (long)MathF.Round(c.Length * SampleRate) * sizeof(short));

    /// <summary>Synthesises every clip now, on worker threads (what playing them all would hold).</summary>
    public void RenderAll()
    {
        var clips = _clips.Values.OrderByDescending(c => c.Length).ToArray();
        Parallel.ForEach(
            Partitioner.Create(clips, EnumerablePartitionerOptions.NoBuffering),
            c => _ = c.Samples);
    }

    /// <summary>Every clip name the bank holds, kind by kind and id by id.</summary>
    public static IEnumerable<string> Names =>
        Ids("effect", EffectCount).Concat(Ids("loop", LoopCount)).Concat(Ids("music", MusicCount)).Concat(Ids("ambience", AmbienceCount));

    /// <summary>The names whose sound is not designed yet and that play a short neutral tone instead.</summary>
    public static IReadOnlyList<string> PlaceholderNames => [.. Names.Where(IsPlaceholder)];

    public static string EffectName(int id) => $"effect/{id}";

    public static string LoopName(int id) => $"loop/{id}";

    public static string MusicName(int id) => $"music/{id}";

    public static string AmbienceName(int id) => $"ambience/{id}";

    /// <summary>True when <paramref name="name"/> is a known clip without a sound of its own.</summary>
    public static bool IsPlaceholder(string name) => TryRecipe(name, out var recipe) && recipe is null;

    /// <summary>Writes every clip's recipe; the samples are synthesised when first asked for.</summary>
    public static SoundBank Generate()
    {
        var clock = Stopwatch.StartNew();
        var map = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var name in Names)
        {
            map[name] = Lazy(name, TryRecipe(name, out var r) ? r : null);
        }

        return new SoundBank(map, clock.Elapsed);
    }

    /// <summary>The clip called <paramref name="name"/>, or null when there is none.</summary>
    public AudioClip? Get(string name) => _clips.GetValueOrDefault(name);

    /// <summary>Renders one clip by name; null for an unknown name.</summary>
    public static AudioClip? RenderOne(string name) => TryRecipe(name, out var recipe) ? Render(name, recipe) : null;

    private static AudioClip Render(string name, Recipe? recipe)
    {
        var clip = Lazy(name, recipe);
        _ = clip.Samples;
        return clip;
    }

    private static AudioClip Lazy(string name, Recipe? recipe)
    {
        var kind = name[..name.IndexOf('/', StringComparison.Ordinal)];
        var loudness = kind switch
        {
            "loop" => Loudness.Loop,
            "music" => Loudness.Music,
            "ambience" => Loudness.Ambience,
            _ => Loudness.Effect,
        };
        recipe ??= new Recipe([new Part { Freq = 440f, Length = PlaceholderLength, Attack = 0.02f, Release = 0.1f, Volume = 0.3f }], loop: kind != "effect", level: 0.3f);
        return new AudioClip(name, recipe.SampleCount, SampleRate, 1, () => Master.Render(recipe, loudness));
    }

    private static IEnumerable<string> Ids(string kind, int count) => Enumerable.Range(0, count).Select(i => $"{kind}/{i}");

    private IReadOnlyList<AudioClip> Kind(string kind, int count) => [.. Ids(kind, count).Select(n => _clips[n])];

    private static bool TryRecipe(string name, out Recipe? recipe)
    {
        recipe = null;
        var slash = name.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0 || !int.TryParse(name.AsSpan(slash + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id))
        {
            return false;
        }

        var (count, make) = name[..slash] switch
        {
            "effect" => (EffectCount, (Func<int, Recipe?>)Audio.Effects.Recipe),
            "loop" => (LoopCount, Audio.Loops.Recipe),
            "music" => (MusicCount, Audio.Music.Recipe),
            "ambience" => (AmbienceCount, Audio.Loops.Ambience),
            _ => (0, _ => null),
        };
        if (id >= count)
        {
            return false;
        }

        recipe = make(id);
        return true;
    }
}
