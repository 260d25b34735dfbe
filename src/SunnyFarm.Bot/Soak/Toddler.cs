using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Soak;

/// <summary>
/// A toddler at a locked game, seeded: taps anywhere, long holds, holds on the padlock's corner (toddlers hold
/// things), mashing the parental gate's keypad (where the keys are, open or not), two fingers at once, scribbles.
/// It does not read: it never taps the numbers the gate names on purpose.
/// </summary>
public sealed class Toddler(World world, TouchDriver touches, int seed)
{
    private readonly System.Random _rand = new(seed);

    /// <summary>Gestures begun (a burst of mashing counts each tap).</summary>
    public long Gestures { get; private set; }

    /// <summary>The chance, each idle frame, that the toddler does something.</summary>
    public double Rate { get; init; } = 0.06;

    /// <summary>Queues this frame's touches (if any); call before the touches are fed and the frame runs.</summary>
    public void Tick()
    {
        if (!touches.IsIdle || _rand.NextDouble() >= Rate)
        {
            return;
        }

        switch (_rand.Next(20))
        {
            case < 5:
                touches.Tap(Anywhere());
                Gestures++;
                break;
            case < 7:
                var at = Anywhere();
                touches.Drag([at, at + Jitter(0.05f)], 0.3f, hold: Range(1, 6));
                Gestures++;
                break;
            case < 11:
                // On the padlock's corner, more or less on the padlock, for a while.
                var corner = Padlock() + Jitter(0.12f);
                touches.Drag([corner, corner + Jitter(0.03f), corner + Jitter(0.03f)], Range(0.2f, 1), hold: Range(0.3f, 4));
                Gestures++;
                break;
            case < 16:
                Mash();
                break;
            case < 18:
                // Two fingers: the second lands while the first is still down, often one of them on the padlock.
                var first = _rand.NextDouble() < 0.5 ? Padlock() + Jitter(0.05f) : Anywhere();
                touches.Drag([first, first + Jitter(0.02f)], 0.2f, hold: Range(0.5f, 3));
                touches.Drag([Keypad(), Keypad()], 0.1f, fingerId: 1, delay: Range(0, 1));
                Gestures += 2;
                break;
            default:
                touches.Drag([Anywhere(), Anywhere(), Anywhere()], Range(0.4f, 2.5f));
                Gestures++;
                break;
        }
    }

    /// <summary>A burst of taps on the keypad, one finger, fast.</summary>
    private void Mash()
    {
        var count = _rand.Next(3, 13);
        var delay = 0f;
        for (var i = 0; i < count; i++)
        {
            touches.Drag([Keypad()], 1f / 30f, delay: delay);
            delay += Range(0.1f, 0.45f);
        }

        Gestures += count;
    }

    private Vector2 Padlock() => world.FindObjectOfType<_LockCorner>(true)?.Transform.Position.XY() ?? new Vector2(1.66f, -0.88f);

    /// <summary>A point on the keypad's area: the rectangle round the gate's keys, a little beyond them.</summary>
    private Vector2 Keypad()
    {
        var keys = _ParentControll._get?.c_buttons;
        if (keys is not { Length: > 0 })
        {
            return Anywhere();
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var k in keys)
        {
            var p = k.Transform.Position.XY();
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var pad = ParentScene.KeySize;
        return new Vector2(Range(min.X - pad, max.X + pad), Range(min.Y - pad, max.Y + pad));
    }

    private Vector2 Anywhere()
    {
        var cam = world.MainCamera;
        var half = cam is null ? new Vector2(1.78f, 1) : new Vector2(cam.HalfWidth, cam.OrthographicSize);
        var centre = cam?.Transform.Position.XY() ?? Vector2.Zero;
        return centre + new Vector2(Range(-half.X, half.X), Range(-half.Y, half.Y));
    }

    private Vector2 Jitter(float size) => new(Range(-size, size), Range(-size, size));

    private float Range(float min, float max) => min + ((float)_rand.NextDouble() * (max - min));
}
