using System.Collections;

namespace SunnyFarm.Engine;

/// <summary>
/// Behaviour attached to a scene object. The world calls <see cref="Start"/> once before the first
/// <see cref="Update"/>, <see cref="Update"/> every frame while the object is active in the hierarchy, and
/// <see cref="OnEnable"/> / <see cref="OnDisable"/> whenever the object becomes active or inactive in the hierarchy.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    internal bool _started;
    internal int _sequenceCount;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Not attached.");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public bool IsAttached => _gameObject is not null;

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal void RaiseEnable() => OnEnable();

    internal void RaiseDisable() => OnDisable();

    internal void RaiseStart()
    {
        _started = true;
        Start();
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    protected internal virtual void OnCollisionEnter2D(Collider2D other)
    {
    }

    /// <summary>
    /// Starts a timed sequence under a name. Its first step runs at once, in this call. A sequence cannot start
    /// on an object that is not active in the hierarchy: the start is ignored and a finished handle returned.
    /// </summary>
    public Coroutine StartCoroutine(string name, IEnumerator routine) => World.Sequences.Start(this, name, routine);

    public Coroutine StartCoroutine(IEnumerator routine) => World.Sequences.Start(this, string.Empty, routine);

    /// <summary>Stops every running instance started under the name on this component.</summary>
    public void StopCoroutine(string name) => World.Sequences.Stop(this, name);

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    /// <summary>Stops every sequence of this component; safe to call from inside one of them.</summary>
    public void StopAllCoroutines() => World.Sequences.StopAll(this);

    public bool IsCoroutineRunning(string name) => World.Sequences.IsRunning(this, name);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public override string ToString() => $"{GameObject.Name} ({GetType().Name})";
}
