namespace SunnyFarm.Engine;

/// <summary>
/// A thing in the scene: a name, an own active flag, a transform and the components attached to it.
/// Objects are never destroyed; they are switched on and off.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    internal bool _activeInHierarchy;

    // Whether the components were last told enable (true) or disable; follows the flag once the hooks have run.
    internal bool _hooksOn;
    internal int _sceneIndex;

    public GameObject(string name, Transform? parent = null, World? world = null)
    {
        Name = name;
        World = world ?? parent?.GameObject.World ?? World.Current
            ?? throw new InvalidOperationException("No world to create the object in.");
        Transform = new Transform(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, false);
        }
        else
        {
            _activeInHierarchy = true;
            _hooksOn = true;
            World.AddRoot(Transform);
        }
    }

    public string Name { get; set; }

    public World World { get; }

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        World.RefreshActive(Transform);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached)
        {
            throw new InvalidOperationException("The component is attached already.");
        }

        component.Attach(this);
        _components.Add(component);
        World.OnComponentAdded(component);
        if (_hooksOn)
        {
            component.RaiseEnable();
        }

        return component;
    }

    /// <summary>The first component of the type (a class, a base class or an interface) on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t)
            {
                return t;
            }
        }

        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t)
            {
                into.Add(t);
            }
        }
    }

    /// <summary>Components of the type on this object and its descendants, depth first, the object itself first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(Transform, list, includeInactive);
        return list;

        static void Collect(Transform t, List<T> list, bool includeInactive)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy)
            {
                return;
            }

            t.GameObject.GetComponents(list);
            for (var i = 0; i < t.ChildCount; i++)
            {
                Collect(t.GetChild(i), list, includeInactive);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var all = GetComponentsInChildren<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    public override string ToString() => Name;
}
