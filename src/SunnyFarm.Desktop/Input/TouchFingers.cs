using System.Numerics;
using SunnyFarm.Desktop.Rendering;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Input;

/// <summary>
/// The fingers of a touch screen (SDL's finger events through the framework's touch panel), each a touch of its own
/// for the engine: ids from 1 up (0 is the mouse), positions in view pixels with the origin bottom-left. A finger
/// that comes down on a bar is no touch, unless <c>overBars</c> takes it (the child lock's padlock sits there), and
/// then it goes wherever the finger goes; one that came down in the view and leaves it stays at its nearest edge.
/// </summary>
public sealed class TouchFingers
{
    private readonly Dictionary<int, (int Id, Vector2 Last, bool OnBar)> _down = [];
    private int _nextId = 1;

    /// <summary>The engine's touches for the panel's fingers of this frame.</summary>
    public IEnumerable<Touch> Next(IEnumerable<(int Panel, FingerState State, float X, float Y)> fingers, ViewLayout view, Func<Vector2, bool>? overBars = null)
    {
        ArgumentNullException.ThrowIfNull(fingers);
        var touches = new List<Touch>();
        foreach (var (panel, state, x, y) in fingers)
        {
            if (!_down.TryGetValue(panel, out var held))
            {
                if (state == FingerState.Released || BarTouch.Begin(view, x, y, overBars) is not { } begun)
                {
                    continue;
                }

                var (at, onBar) = begun;
                var id = _nextId;
                _nextId = _nextId == int.MaxValue ? 1 : _nextId + 1;
                _down[panel] = (id, at, onBar);
                touches.Add(new Touch(id, TouchPhase.Began, at));
                continue;
            }

            var p = BarTouch.Follow(view, x, y, held.OnBar);
            if (state == FingerState.Released)
            {
                _down.Remove(panel);
                touches.Add(new Touch(held.Id, TouchPhase.Ended, p));
                continue;
            }

            _down[panel] = (held.Id, p, held.OnBar);
            touches.Add(new Touch(held.Id, p == held.Last ? TouchPhase.Stationary : TouchPhase.Moved, p));
        }

        return touches;
    }

    /// <summary>The window lost focus: every finger still down is cancelled.</summary>
    public IEnumerable<Touch> CancelAll()
    {
        var touches = _down.Values.Select(f => new Touch(f.Id, TouchPhase.Canceled, f.Last)).ToList();
        _down.Clear();
        return touches;
    }
}
