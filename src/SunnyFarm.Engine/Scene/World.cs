namespace SunnyFarm.Engine;

/// <summary>
/// The running game: its scene, clock, input, physics, audio, random numbers, settings and services.
/// One frame runs: touches → pending starts → updates (scene order, depth first) → timed sequences →
/// contacts → animators, particles and audio → draw list.
/// </summary>
public sealed class World
{
    private readonly List<Transform> _roots = [];
    private readonly List<Component> _frameComponents = [];
    private readonly List<Component> _appComponents = [];
    private readonly List<GameObject> _activeChanged = [];
    private bool _sceneOrderDirty;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Time = new FrameClock();
        Sequences = new SequenceRunner(this);
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Audio = new AudioSystem(this);
        Random = new Rand(options.Seed);
        Settings = options.Settings ?? new SettingsStore(null);
        Trace = options.Trace ?? TraceSink.None;
        if (Trace.IsOn && Trace.Clock is null)
        {
            Trace.Clock = Time;
        }

        Assets = options.Assets ?? new EmptyAssetSource();
        Platform = options.Platform ?? new PlatformServices();
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        Renderers = new RendererRegistry(this);
    }

    // One current world per thread: a game runs on one thread, and tests boot worlds side by side on theirs.
    [ThreadStatic]
    private static World? _current;

    /// <summary>The world the game code on this thread runs in; set while a world is booted.</summary>
    public static World? Current
    {
        get => _current;
        private set => _current = value;
    }

    public FrameClock Time { get; }

    public SequenceRunner Sequences { get; }

    public InputState Input { get; }

    public PhysicsWorld Physics { get; }

    public AudioSystem Audio { get; }

    public Rand Random { get; }

    public SettingsStore Settings { get; }

    public TraceSink Trace { get; }

    public IAssetSource Assets { get; }

    public PlatformServices Platform { get; }

    public RendererRegistry Renderers { get; }

    /// <summary>Size of the game's view in pixels (its aspect is fixed at start).</summary>
    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    private PixelArea _display;

    /// <summary>
    /// The whole screen the view is shown on, in view pixels (origin at the view's bottom-left, y up): larger than
    /// the view where the host shows the view between bars and lets the game reach over them, else (and when set to
    /// an empty area) the view itself.
    /// </summary>
    public PixelArea Display
    {
        get => _display is { Width: > 0, Height: > 0 } d ? d : new PixelArea(0, 0, ScreenWidth, ScreenHeight);
        set => _display = value;
    }

    public Camera? MainCamera { get; set; }

    public IReadOnlyList<Transform> Roots => _roots;

    /// <summary>Makes this the current world of this thread, first running every registered class-wide reset on it.</summary>
    public void MakeCurrent()
    {
        StaticReset.ResetAll();
        Current = this;
    }

    public static void ClearCurrent()
    {
        StaticReset.ResetAll();
        Current = null;
    }

    /// <summary>Adds a root; its active-in-hierarchy flag is refreshed by the caller (re-parenting raises the hooks).</summary>
    internal void AddRoot(Transform t)
    {
        _roots.Add(t);
        _sceneOrderDirty = true;
    }

    internal void RemoveRoot(Transform t)
    {
        _roots.Remove(t);
        _sceneOrderDirty = true;
    }

    /// <summary>Called when a child is added, removed or moved among its siblings.</summary>
    internal void MarkSceneOrderDirty() => _sceneOrderDirty = true;

    /// <summary>
    /// Numbers every object (inactive ones too) in scene order, depth first, when the hierarchy changed since the
    /// last time; the point query and the draw list break their last ties with it.
    /// </summary>
    internal void EnsureSceneOrder()
    {
        if (!_sceneOrderDirty)
        {
            return;
        }

        _sceneOrderDirty = false;
        var index = 0;
        for (var i = 0; i < _roots.Count; i++)
        {
            Number(_roots[i], ref index);
        }

        static void Number(Transform t, ref int index)
        {
            t.GameObject._sceneIndex = index++;
            for (var i = 0; i < t.ChildCount; i++)
            {
                Number(t.GetChild(i), ref index);
            }
        }
    }

    internal int RootIndex(Transform t) => _roots.IndexOf(t);

    internal void OnComponentAdded(Component c)
    {
        switch (c)
        {
            case Renderer r:
                Renderers.Add(r);
                break;
            case Collider2D col:
                Physics.Add(col);
                break;
            case AudioSource src:
                Audio.Add(src);
                break;
            case SpriteMask mask:
                Renderers.AddMask(mask);
                break;
        }

        _appComponents.Add(c);
    }

    /// <summary>
    /// Recomputes active-in-hierarchy below <paramref name="t"/>, ends the sequences of what went inactive, then
    /// raises the enable and disable hooks. Every flag of the subtree is set before the first hook runs, so a hook
    /// sees the whole subtree as it now is; a hook that switches something itself is handled by a nested refresh,
    /// and each object's components hear enable and disable in turn, never twice in a row.
    /// </summary>
    internal void RefreshActive(Transform t)
    {
        var parentActive = t.Parent is null || t.Parent.GameObject.ActiveInHierarchy;
        var start = _activeChanged.Count;
        try
        {
            if (Propagate(t, parentActive, _activeChanged))
            {
                Sequences.StopInactive();
            }

            var end = _activeChanged.Count;
            for (var i = start; i < end; i++)
            {
                RaiseHooks(_activeChanged[i]);
            }
        }
        finally
        {
            _activeChanged.RemoveRange(start, _activeChanged.Count - start);
        }
    }

    private static bool Propagate(Transform t, bool parentActive, List<GameObject> changed)
    {
        var go = t.GameObject;
        var now = parentActive && go.ActiveSelf;
        var disabled = false;
        if (now != go._activeInHierarchy)
        {
            go._activeInHierarchy = now;
            changed.Add(go);
            disabled = !now;
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            disabled |= Propagate(t.GetChild(i), now, changed);
        }

        return disabled;
    }

    private static void RaiseHooks(GameObject go)
    {
        var comps = go.Components;
        var count = comps.Count;
        if (go._activeInHierarchy && !go._hooksOn)
        {
            go._hooksOn = true;
            for (var i = 0; i < count && go._activeInHierarchy; i++)
            {
                comps[i].RaiseEnable();
            }
        }
        else if (!go._activeInHierarchy && go._hooksOn)
        {
            go._hooksOn = false;
            for (var i = 0; i < count && !go._activeInHierarchy; i++)
            {
                comps[i].RaiseDisable();
            }
        }
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds (clamped to 0.1 s).</summary>
    public void Step(float deltaTime)
    {
        Time.Advance(deltaTime);
        Input.BeginFrame();

        EnsureSceneOrder();
        _frameComponents.Clear();
        for (var i = 0; i < _roots.Count; i++)
        {
            Collect(_roots[i]);
        }

        for (var i = 0; i < _frameComponents.Count; i++)
        {
            var c = _frameComponents[i];
            if (!c._started && c.GameObject.ActiveInHierarchy)
            {
                c.RaiseStart();
            }
        }

        for (var i = 0; i < _frameComponents.Count; i++)
        {
            var c = _frameComponents[i];
            if (c.GameObject.ActiveInHierarchy)
            {
                // Switched off before its start and on again by an earlier update of this frame.
                if (!c._started)
                {
                    c.RaiseStart();
                    if (!c.GameObject.ActiveInHierarchy)
                    {
                        continue;
                    }
                }

                c.Update();
            }
        }

        Sequences.ResumeAll();
        Physics.StepContacts();
        LateSystems();
        Input.EndFrame();
    }

    private void Collect(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            _frameComponents.Add(comps[i]);
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i));
        }
    }

    private void LateSystems()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < _frameComponents.Count; i++)
        {
            if (_frameComponents[i] is ILateSystem s && _frameComponents[i].GameObject.ActiveInHierarchy)
            {
                s.LateStep(dt);
            }
        }

        Audio.Step(dt);
    }

    public void SendApplicationPause(bool paused) => SendApp(c => c.OnApplicationPause(paused));

    public void SendApplicationFocus(bool focused) => SendApp(c => c.OnApplicationFocus(focused));

    public void SendApplicationQuit() => SendApp(c => c.OnApplicationQuit());

    private void SendApp(Action<Component> send)
    {
        for (var i = 0; i < _appComponents.Count; i++)
        {
            var c = _appComponents[i];
            if (c.GameObject.ActiveInHierarchy)
            {
                send(c);
            }
        }
    }

    /// <summary>The first component of the type on an active object, in scene order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (var i = 0; i < _roots.Count; i++)
        {
            var found = _roots[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every scene object in scene order (depth first), for tests and tools.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            stack.Push(_roots[i]);
        }

        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.GameObject;
            for (var i = t.ChildCount - 1; i >= 0; i--)
            {
                stack.Push(t.GetChild(i));
            }
        }
    }

    public GameObject? Find(string name)
    {
        foreach (var go in AllObjects())
        {
            if (go.Name == name)
            {
                return go;
            }
        }

        return null;
    }

}

/// <summary>Components that advance after the sequences each frame (animators, particles, trails).</summary>
internal interface ILateSystem
{
    void LateStep(float deltaTime);
}
