using SunnyFarm.Engine;

namespace SunnyFarm.Game.Rigs;

/// <summary>
/// Gathers a figure's states and builds its animator controller. Each state's clip is completed with rest keys
/// for every part property that another state of the controller moves, so entering a state never keeps a pose
/// left over from the one before.
/// </summary>
public sealed class RigControllerBuilder
{
    private readonly List<(string State, RigClip Clip, bool Loop, string? Next, float Speed)> _states = [];

    public RigControllerBuilder(RigDescription rig, string name, string entry)
    {
        Rig = rig;
        Name = name;
        Entry = entry;
    }

    public RigDescription Rig { get; }

    public string Name { get; }

    public string Entry { get; }

    public IEnumerable<string> States => _states.Select(s => s.State);

    /// <summary>A looping state.</summary>
    public RigControllerBuilder Loop(string state, RigClip clip, float speed = 1f) => Add(state, clip, true, null, speed);

    /// <summary>A one-shot state that goes on to <paramref name="next"/> (the entry state when null) at its end.</summary>
    public RigControllerBuilder Once(string state, RigClip clip, string? next = null) => Add(state, clip, false, next, 1f);

    /// <summary>Builds the controller with the sprites of the world the figure lives in.</summary>
    public AnimatorController Build(Rig rig)
    {
        ArgumentNullException.ThrowIfNull(rig);
        return Build(rig.Root.World.Assets, rig.Root.World);
    }

    public AnimatorController Build(IAssetSource assets, World? world = null)
    {
        if (!_states.Any(s => s.State == Entry))
        {
            throw new InvalidOperationException($"Controller '{Name}' of figure '{Rig.Name}' has no entry state '{Entry}'.");
        }

        foreach (var s in _states)
        {
            if (s.Next is { } next && !_states.Any(o => o.State == next))
            {
                throw new InvalidOperationException($"State '{s.State}' of controller '{Name}' goes on to '{next}', which it does not have.");
            }
        }

        var moved = new List<(string Part, AnimProperty Property)>();
        foreach (var s in _states)
        {
            foreach (var ch in s.Clip.Channels)
            {
                if (!moved.Contains(ch))
                {
                    moved.Add(ch);
                }
            }
        }

        var controller = new AnimatorController(Name, Entry);
        foreach (var s in _states)
        {
            var clip = s.Clip.Build(assets, world);
            var own = s.Clip.Channels.ToHashSet();
            foreach (var ch in moved)
            {
                if (!own.Contains(ch))
                {
                    clip.Add(RigClip.RestTrack(Rig, ch.Part, ch.Property, assets, world ?? World.Current));
                }
            }

            controller.Add(new AnimState(s.State, clip, s.Loop, s.Next) { Speed = s.Speed });
        }

        return controller;
    }

    private RigControllerBuilder Add(string state, RigClip clip, bool loop, string? next, float speed)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Rig != Rig)
        {
            throw new ArgumentException($"Clip '{clip.Name}' was written for figure '{clip.Rig.Name}', not '{Rig.Name}'.", nameof(clip));
        }

        if (_states.Any(s => s.State == state))
        {
            throw new ArgumentException($"Controller '{Name}' has the state '{state}' twice.", nameof(state));
        }

        _states.Add((state, clip, loop, next, speed));
        return this;
    }
}
