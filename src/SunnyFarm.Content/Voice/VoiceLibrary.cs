using System.Globalization;
using SunnyFarm.Engine;

namespace SunnyFarm.Content.Voice;

/// <summary>
/// The guides' voice lines of every voice set, read from <c>assets/voice/&lt;set&gt;/&lt;id&gt;.ogg</c> when spoken.
/// The sets are numbered as in <see cref="VoiceLanguages"/> (set 2, "no voice", has none); the same id is the same
/// line in every set.
/// </summary>
public sealed class VoiceLibrary
{
    /// <summary>The number of voice set numbers, "no voice" included.</summary>
    public static int SetCount => VoiceLanguages.Count;

    /// <summary>The folder of the voice sets inside the assets folder.</summary>
    public const string FolderName = "voice";

    private readonly Dictionary<int, AudioClip>[] _clips;

    private VoiceLibrary(Dictionary<int, AudioClip>[] clips, IReadOnlyList<ContentException> errors)
    {
        _clips = clips;
        Errors = errors;
        Ids = clips.SelectMany(c => c.Keys).Distinct().Order().ToArray();
    }

    /// <summary>Every id that has a clip in at least one set, ascending.</summary>
    public IReadOnlyList<int> Ids { get; }

    /// <summary>
    /// The files that could not be used (missing set folders, unreadable files, names that are not ids).
    /// Their lines are simply absent: <see cref="Get"/> returns null for them.
    /// </summary>
    public IReadOnlyList<ContentException> Errors { get; }

    /// <summary>The clip name of a voice line, as the asset source knows it: "voice/&lt;set&gt;/&lt;id&gt;".</summary>
    public static string ClipName(int set, int id) => string.Create(CultureInfo.InvariantCulture, $"{FolderName}/{set}/{id}");

    /// <summary>The file of a voice line below an assets folder.</summary>
    public static string FilePath(string assetsRoot, int set, int id) =>
        Path.Combine(assetsRoot, FolderName, set.ToString(CultureInfo.InvariantCulture), id.ToString(CultureInfo.InvariantCulture) + ".ogg");

    /// <summary>
    /// Checks every voice file of every set below <paramref name="assetsRoot"/> in parallel; each line stays
    /// compressed on the disk and is decoded when it is spoken. Never throws for a bad or missing file; those are
    /// listed in <see cref="Errors"/>.
    /// </summary>
    public static VoiceLibrary Load(string assetsRoot)
    {
        var errors = new List<ContentException>();
        var jobs = new List<(int Set, int Id, string Path)>();
        foreach (var set in VoiceLanguages.Spoken)
        {
            var folder = Path.Combine(assetsRoot, FolderName, set.ToString(CultureInfo.InvariantCulture));
            if (!Directory.Exists(folder))
            {
                errors.Add(new ContentException($"The voice set folder '{folder}' is missing; voice set {set} has no lines.", folder));
                continue;
            }

            foreach (var file in Directory.EnumerateFiles(folder, "*.ogg"))
            {
                var stem = Path.GetFileNameWithoutExtension(file);
                if (int.TryParse(stem, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                {
                    jobs.Add((set, id, file));
                }
                else
                {
                    errors.Add(new ContentException($"The voice file '{file}' is not named by a voice id and was skipped.", file));
                }
            }
        }

        var clips = new AudioClip?[jobs.Count];
        var failures = new ContentException?[jobs.Count];
        Parallel.For(0, jobs.Count, i =>
        {
            var (set, id, path) = jobs[i];
            try
            {
                clips[i] = OggClipLoader.Open(path, ClipName(set, id));
            }
            catch (ContentException e)
            {
                failures[i] = e;
            }
        });

        var bySet = new Dictionary<int, AudioClip>[SetCount];
        for (var set = 0; set < SetCount; set++)
        {
            bySet[set] = [];
        }

        for (var i = 0; i < jobs.Count; i++)
        {
            if (clips[i] is { } clip)
            {
                bySet[jobs[i].Set][jobs[i].Id] = clip;
            }
            else if (failures[i] is { } failure)
            {
                errors.Add(failure);
            }
        }

        return new VoiceLibrary(bySet, errors);
    }

    /// <summary>The line <paramref name="id"/> of voice set <paramref name="set"/>, or null when there is none.</summary>
    public AudioClip? Get(int set, int id) =>
        set >= 0 && set < SetCount && _clips[set].TryGetValue(id, out var clip) ? clip : null;

    /// <summary>A line by its clip name ("voice/1/6"); null for another name or a line that is not there.</summary>
    public AudioClip? GetClip(string name)
    {
        var parts = name.Split('/');
        return parts.Length == 3 && parts[0] == FolderName
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var set)
            && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? Get(set, id)
            : null;
    }
}
