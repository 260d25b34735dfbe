using System.Collections.Concurrent;
using System.Diagnostics;
using SunnyFarm.Engine;

namespace SunnyFarm.Content.Audio;

/// <summary>
/// Every synthesised clip of the game, generated once (in parallel) and kept as 16-bit mono PCM at 44100 Hz.
/// Clips are named "effect/&lt;id&gt;", "loop/&lt;id&gt;", "music/&lt;id&gt;" and "ambience/&lt;id&gt;".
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

    /// <summary>How long <see cref="Generate"/> took.</summary>
    public TimeSpan GenerationTime { get; }

    /// <summary>Memory held by the samples, in bytes.</summary>
    public long SampleBytes => _clips.Values.Sum(c => (long)c.Samples.Length * sizeof(short));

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

    /// <summary>Generates every clip on worker threads.</summary>
    public static SoundBank Generate()
    {
        var clock = Stopwatch.StartNew();
        var jobs = Names.Select(n => (Name: n, Recipe: TryRecipe(n, out var r) ? r : null)).ToArray();

        // Longest first, so that no long track starts last and holds everyone up.
        Array.Sort(jobs, (a, b) => (b.Recipe?.Length ?? 0f).CompareTo(a.Recipe?.Length ?? 0f));
        var clips = new AudioClip[jobs.Length];
        Parallel.ForEach(
            Partitioner.Create(Enumerable.Range(0, jobs.Length), EnumerablePartitionerOptions.NoBuffering),
            i => clips[i] = Render(jobs[i].Name, jobs[i].Recipe));
        var map = new Dictionary<string, AudioClip>(clips.Length, StringComparer.Ordinal);
        foreach (var clip in clips)
        {
            map[clip.Name] = clip;
        }

        return new SoundBank(map, clock.Elapsed);
    }

    /// <summary>The clip called <paramref name="name"/>, or null when there is none.</summary>
    public AudioClip? Get(string name) => _clips.GetValueOrDefault(name);

    /// <summary>Renders one clip by name; null for an unknown name.</summary>
    public static AudioClip? RenderOne(string name) => TryRecipe(name, out var recipe) ? Render(name, recipe) : null;

    private static AudioClip Render(string name, Recipe? recipe)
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
        return new AudioClip(name, Master.Render(recipe, loudness), SampleRate);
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
