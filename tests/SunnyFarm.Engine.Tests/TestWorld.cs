/*
 * Builds small scenes for the engine tests and compares their results. A test calls New first,
 * because Obj takes no world and relies on the one New made current. It then hangs components on
 * the objects and advances time with Steps. Probe logs its hooks in call order and lets a test run
 * its own code inside them, while Approx compares vectors and angles within a tolerance.
 */
using System.Numerics;

namespace SunnyFarm.Engine.Tests;

/// <summary>A fresh current world for a test, and helpers to build small scenes in it.</summary>
internal static class TestWorld
{
    public const float Frame = 1f / 60f;

    public static World New(int seed = 1)
    {
        var w = new World(new WorldOptions { Seed = seed });
        w.MakeCurrent();
        return w;
    }

    public static GameObject Obj(string name, Transform? parent = null, Vector3 position = default, float angle = 0, Vector2? scale = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalAngle = angle;
        // The parameter is nullable because a default Vector2 is zero, which would flatten the
        // object; leaving it out gives a scale of one.
        var s = scale ?? Vector2.One;
        go.Transform.LocalScale = new Vector3(s.X, s.Y, 1);
        return go;
    }

    public static void Steps(this World w, int frames, float dt = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            w.Step(dt);
        }
    }
}

/// <summary>A plain component that tests start sequences on and that records its hooks.</summary>
internal sealed class Probe : Component
{
    public List<string> Log { get; } = [];

    public Action<Probe>? OnStart { get; set; }

    public Action<Probe>? OnUpdate { get; set; }

    protected internal override void Start()
    {
        Log.Add("start");
        // The entry is logged before the callback runs, so a callback that reads Log or Count
        // already finds its own "start".
        OnStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Log.Add("update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void OnEnable() => Log.Add("enable");

    protected internal override void OnDisable() => Log.Add("disable");

    public int Count(string entry) => Log.Count(e => e == entry);
}

internal static class Approx
{
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
    {
        // The tolerance bounds the straight distance between the points, not each component:
        // errors of 0.00008 on both axes make about 0.00011 and fail the default.
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void Angle(float expected, float actual, float tolerance = 1e-3f)
    {
        Assert.True(MathF.Abs(MathX.DeltaAngle(expected, actual)) <= tolerance, $"expected {expected}°, got {actual}°");
    }
}
