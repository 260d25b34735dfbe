using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Bot.Soak;

/// <summary>
/// A small child let loose on the screen: seeded taps, short and long drags, holds, cancelled touches, a second
/// finger, and now and then the window losing its focus. Half of the touches start on something that takes touches.
/// </summary>
public sealed class Monkey(World world, TouchDriver touches, int seed)
{
    private readonly System.Random _rand = new(seed);
    private float _unfocused;

    /// <summary>What the child did last, with the game time (for the report of a failure).</summary>
    public string Last { get; private set; } = "nothing yet";

    /// <summary>The chance, each idle frame, that the child does something.</summary>
    public double Rate { get; init; } = 0.08;

    /// <summary>Points the child keeps away from (say, the way out of a game); null: none.</summary>
    public Func<Vector2, bool>? Avoid { get; init; }

    /// <summary>Queues this frame's touches (if any); call before the touches are fed and the frame runs.</summary>
    public void Tick(float deltaTime)
    {
        if (_unfocused > 0)
        {
            _unfocused -= deltaTime;
            if (_unfocused <= 0)
            {
                world.SendApplicationFocus(true);
            }

            return;
        }

        if (!touches.IsIdle || _rand.NextDouble() >= Rate)
        {
            return;
        }

        Poke();
    }

    /// <summary>Gives the focus back if the child took it away (before the run stops).</summary>
    public void Settle()
    {
        if (_unfocused > 0)
        {
            _unfocused = 0;
            world.SendApplicationFocus(true);
        }
    }

    private void Poke()
    {
        var start = _rand.NextDouble() < 0.6 ? OnSomething() ?? Anywhere() : Anywhere();
        if (Avoid?.Invoke(start) == true)
        {
            Last = $"{world.Time.Time:0.00} kept away";
            return;
        }

        string what;
        switch (_rand.Next(20))
        {
            case < 7:
                touches.Tap(start);
                what = "tap";
                break;
            case < 10:
                touches.Drag([start, start + ((Anywhere() - start) * 0.2f)], 0.2f);
                what = "short drag";
                break;
            case < 14:
                touches.Drag([start, Anywhere(), Anywhere()], (float)(0.5 + (_rand.NextDouble() * 3)));
                what = "long drag";
                break;
            case < 17:
                var cancel = _rand.NextDouble() < 0.15;
                touches.Drag([start, Anywhere()], 0.6f, hold: (float)(_rand.NextDouble() * 4), cancel: cancel);
                what = cancel ? "hold, cancelled" : "hold";
                break;
            case < 19:
                // Two fingers: the second lands while the first is still down.
                touches.Drag([start, Anywhere()], 1.2f);
                touches.Drag([OnSomething() ?? Anywhere(), Anywhere()], 0.6f, fingerId: 1, delay: (float)(_rand.NextDouble() * 0.5));
                what = "two fingers";
                break;
            default:
                // The window loses its focus for a moment, in the middle of a touch.
                touches.Drag([start, Anywhere()], 0.8f, cancel: true);
                world.SendApplicationFocus(false);
                _unfocused = (float)(0.2 + (_rand.NextDouble() * 2));
                what = "focus lost";
                break;
        }

        Last = $"{world.Time.Time:0.00} {what} from ({start.X:0.00}, {start.Y:0.00})";
    }

    private Vector2 Anywhere()
    {
        var cam = world.MainCamera;
        var half = cam is null ? new Vector2(1.78f, 1) : new Vector2(cam.HalfWidth, cam.OrthographicSize);
        var centre = cam?.Transform.Position.XY() ?? Vector2.Zero;
        return centre + new Vector2((float)((_rand.NextDouble() * 2) - 1) * half.X, (float)((_rand.NextDouble() * 2) - 1) * half.Y);
    }

    private Vector2? OnSomething()
    {
        var colliders = world.Physics.Colliders;
        var count = 0;
        foreach (var c in colliders)
        {
            count += c.IsActiveAndEnabled ? 1 : 0;
        }

        if (count == 0)
        {
            return null;
        }

        var pick = _rand.Next(count);
        foreach (var c in colliders)
        {
            if (c.IsActiveAndEnabled && pick-- == 0)
            {
                return c is BoxCollider2D box ? c.Transform.TransformPoint(new Vector3(box.Offset, 0)).XY() : c.Transform.Position.XY();
            }
        }

        return null;
    }
}
