using System.Numerics;

namespace SunnyFarm.Engine;

/// <summary>
/// The touches of the frame, as the host or a test feeds them, and the primary pointer (the first finger, or the
/// mouse, which is finger 0): pressed this frame, held, released this frame, and its position.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> _pending = [];
    private readonly List<Touch> _touches = [];

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Fingers on the screen this frame (every phase but ended and cancelled).</summary>
    public int TouchCount { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerUp { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Queues a touch for the next frame.</summary>
    public void Feed(Touch touch) => _pending.Add(touch);

    internal void BeginFrame()
    {
        _touches.Clear();
        _touches.AddRange(_pending);
        _pending.Clear();
        TouchCount = 0;
        PointerDown = PointerUp = false;
        var primaryFound = false;
        for (var i = 0; i < _touches.Count; i++)
        {
            var t = _touches[i];
            if (t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                TouchCount++;
            }

            if (primaryFound)
            {
                continue;
            }

            primaryFound = true;
            PointerPosition = t.Position;
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    PointerDown = true;
                    PointerHeld = true;
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    PointerUp = true;
                    PointerHeld = false;
                    break;
                default:
                    PointerHeld = true;
                    break;
            }
        }

        if (!primaryFound)
        {
            PointerHeld = false;
        }
    }

    internal void EndFrame()
    {
    }
}
