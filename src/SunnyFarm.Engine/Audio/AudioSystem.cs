namespace SunnyFarm.Engine;

/// <summary>The world's players; advanced each frame. A host reads them to drive its device.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = [];

    internal AudioSystem(World world) => _ = world;

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Silences every player (the "--mute" of the command line; not stored).</summary>
    public bool MasterMute { get; set; }

    internal void Add(AudioSource s) => _sources.Add(s);

    internal void Step(float dt)
    {
        for (var i = 0; i < _sources.Count; i++)
        {
            _sources[i].Advance(dt);
        }
    }
}
