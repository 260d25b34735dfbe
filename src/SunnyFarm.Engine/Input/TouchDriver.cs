using System.Numerics;

namespace SunnyFarm.Engine;

/// <summary>
/// Plays scripted fingers into a world, one frame at a time: taps, drags along a path of world points, holds,
/// and several fingers at once. Tests and the autoplay bot use it; it feeds the same touches a screen would.
/// </summary>
/// <remarks>
/// A path's points are world points where the camera stands when the finger goes down: a finger stays where it is
/// on the screen while the camera moves under it, as a real one does.
/// </remarks>
public sealed class TouchDriver
{
    private readonly List<Script> _scripts = [];
    private readonly World _world;

    public TouchDriver(World world) => _world = world;

    public bool IsIdle => _scripts.Count == 0;

    /// <summary>A tap: down on one frame, up on the next.</summary>
    public void Tap(Vector2 world, int fingerId = 0) => Drag([world, world], 1f / 60f, fingerId);

    /// <summary>
    /// Down at the first point, along the path over <paramref name="seconds"/>, held still at the last point for
    /// <paramref name="hold"/> seconds, then up there (or cancelled).
    /// </summary>
    public void Drag(IReadOnlyList<Vector2> path, float seconds, int fingerId = 0, float delay = 0, bool cancel = false, float hold = 0)
    {
        if (path.Count == 0)
        {
            return;
        }

        _scripts.Add(new Script([.. path], Math.Max(seconds, 1f / 60f), fingerId, delay, cancel) { Hold = Math.Max(0, hold) });
    }

    /// <summary>Feeds this frame's touches; call it before <see cref="World.Step"/>.</summary>
    public void Feed(float deltaTime)
    {
        for (var i = 0; i < _scripts.Count; i++)
        {
            var s = _scripts[i];
            if (s.Delay > 0)
            {
                s.Delay -= deltaTime;
                continue;
            }

            TouchPhase phase;
            Vector2 point;
            if (!s.Started)
            {
                s.Started = true;
                s.Camera = CameraAt();
                phase = TouchPhase.Began;
                point = s.Path[0];
            }
            else
            {
                s.Elapsed += deltaTime;
                var u = Math.Clamp(s.Elapsed / s.Seconds, 0f, 1f);
                point = Sample(s.Path, u);
                if (s.Elapsed >= s.Seconds + s.Hold - 1e-5f)
                {
                    phase = s.Cancel ? TouchPhase.Canceled : TouchPhase.Ended;
                    _scripts.RemoveAt(i--);
                }
                else
                {
                    phase = point == s.Last ? TouchPhase.Stationary : TouchPhase.Moved;
                }
            }

            s.Last = point;
            _world.Input.Feed(new Touch(s.FingerId, phase, ToScreen(point + (CameraAt() - s.Camera))));
        }
    }

    public void Clear() => _scripts.Clear();

    private Vector2 CameraAt()
    {
        var p = _world.MainCamera?.Transform.Position;
        return p is { } c ? new Vector2(c.X, c.Y) : Vector2.Zero;
    }

    private Vector2 ToScreen(Vector2 world)
    {
        var cam = _world.MainCamera;
        return cam is null ? world : cam.WorldToScreenPoint(new Vector3(world, 0));
    }

    private static Vector2 Sample(Vector2[] path, float u)
    {
        if (path.Length == 1)
        {
            return path[0];
        }

        var total = 0f;
        for (var i = 1; i < path.Length; i++)
        {
            total += Vector2.Distance(path[i - 1], path[i]);
        }

        if (total <= 0)
        {
            return path[^1];
        }

        var want = u * total;
        for (var i = 1; i < path.Length; i++)
        {
            var seg = Vector2.Distance(path[i - 1], path[i]);
            if (want <= seg && seg > 0)
            {
                return Vector2.Lerp(path[i - 1], path[i], want / seg);
            }

            want -= seg;
        }

        return path[^1];
    }

    private sealed class Script(Vector2[] path, float seconds, int fingerId, float delay, bool cancel)
    {
        public Vector2[] Path { get; } = path;

        public float Seconds { get; } = seconds;

        public int FingerId { get; } = fingerId;

        public bool Cancel { get; } = cancel;

        public float Hold { get; init; }

        public float Delay { get; set; } = delay;

        public bool Started { get; set; }

        public float Elapsed { get; set; }

        public Vector2 Last { get; set; }

        /// <summary>Where the camera stood when the finger went down.</summary>
        public Vector2 Camera { get; set; }
    }
}
