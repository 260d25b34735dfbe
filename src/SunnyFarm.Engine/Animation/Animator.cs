namespace SunnyFarm.Engine;

/// <summary>
/// Plays a controller's states on the parts below its object. A trigger enters the state of that name (if the
/// controller has it); a state that does not loop returns to its next state at its end. Triggers fired while the
/// object is inactive are lost; float parameters persist. Assigning a controller or switching the object on
/// restarts from the entry state. Disabled, the pose stays frozen.
/// </summary>
public sealed class Animator : Behaviour, ILateSystem
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Transform?> _paths = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private AnimState? _state;
    private float _time;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _paths.Clear();
            Restart();
        }
    }

    public string? CurrentState => _state?.Name;

    public float StateTime => _time;

    /// <summary>Fires a trigger: enters the state named after it, from its start.</summary>
    public void SetTrigger(string trigger)
    {
        if (!IsAttached || !GameObject.ActiveInHierarchy || _controller is null)
        {
            return;
        }

        var state = _controller.Get(trigger);
        if (state is null)
        {
            return;
        }

        _state = state;
        _time = 0;
        Apply();
    }

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    protected internal override void OnEnable() => Restart();

    private void Restart()
    {
        _state = _controller?.Get(_controller.Entry);
        _time = 0;

        // A switched-off animator keeps its pose frozen, also when its object comes on again.
        if (Enabled && IsAttached && GameObject.ActiveInHierarchy)
        {
            Apply();
        }
    }

    void ILateSystem.LateStep(float deltaTime)
    {
        if (!Enabled || _state is null || _controller is null)
        {
            return;
        }

        _time += deltaTime * _state.Speed;
        var length = _state.Clip.Length;
        if (_state.ScrubParameter is null && length > 0 && _time >= length)
        {
            if (_state.Loop)
            {
                _time %= length;
            }
            else
            {
                var next = _controller.Get(_state.Next ?? _controller.Entry) ?? _state;
                _state = next;
                _time = 0;
            }
        }

        Apply();
    }

    private void Apply()
    {
        if (_state is null || _controller is null)
        {
            return;
        }

        var t = _state.ScrubParameter is { } p
            ? MathX.Clamp01(GetFloat(p)) * _state.Clip.Length
            : _time;
        ApplyClip(_state.Clip, t);
        foreach (var (param, clip) in _controller.ScrubLayers)
        {
            ApplyClip(clip, MathX.Clamp01(GetFloat(param)) * clip.Length);
        }
    }

    private void ApplyClip(AnimationClip clip, float time)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = Resolve(track.Path);
            if (target is null)
            {
                continue;
            }

            var v = track.Sample(time);
            switch (track.Property)
            {
                case AnimProperty.PositionX:
                    target.LocalPosition = target.LocalPosition with { X = v };
                    break;
                case AnimProperty.PositionY:
                    target.LocalPosition = target.LocalPosition with { Y = v };
                    break;
                case AnimProperty.Angle:
                    target.LocalAngle = v;
                    break;
                case AnimProperty.ScaleX:
                    target.LocalScale = target.LocalScale with { X = v };
                    break;
                case AnimProperty.ScaleY:
                    target.LocalScale = target.LocalScale with { Y = v };
                    break;
                case AnimProperty.Alpha:
                    if (target.GameObject.GetComponent<SpriteRenderer>() is { } sr)
                    {
                        sr.Color = sr.Color with { A = v };
                    }

                    break;
                case AnimProperty.Sprite:
                    if (target.GameObject.GetComponent<SpriteRenderer>() is { } sr2 && track.Sprites is { Length: > 0 } sprites)
                    {
                        sr2.Sprite = sprites[Math.Clamp((int)MathF.Round(v), 0, sprites.Length - 1)];
                    }

                    break;
                case AnimProperty.RendererEnabled:
                    if (target.GameObject.GetComponent<Renderer>() is { } r)
                    {
                        r.Enabled = v >= 0.5f;
                    }

                    break;
                case AnimProperty.Active:
                    // Switching a part on or off from its own animator would stop this animator; parts only.
                    if (target != Transform)
                    {
                        target.GameObject.SetActive(v >= 0.5f);
                    }

                    break;
            }
        }
    }

    private Transform? Resolve(string path)
    {
        if (path.Length == 0)
        {
            return Transform;
        }

        if (!_paths.TryGetValue(path, out var t))
        {
            t = Transform.Find(path);
            _paths[path] = t;
        }

        return t;
    }
}
