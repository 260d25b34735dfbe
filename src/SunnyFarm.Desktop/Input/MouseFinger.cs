using System.Numerics;
using SunnyFarm.Desktop.Rendering;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Input;

/// <summary>
/// The mouse as finger 0: the left button going down is a touch that begins, held it moves (or stays), and
/// released it ends. Positions are view pixels with the origin bottom-left; a press on a bar is no touch, unless
/// <c>overBars</c> takes it (the child lock's padlock sits there): that touch then goes wherever the finger goes.
/// </summary>
public sealed class MouseFinger
{
    public const int FingerId = 0;

    private bool _down;
    private bool _onBar;
    private Vector2 _last;

    /// <summary>The touch of this frame for the button and the window point, or null when the finger is not down.</summary>
    public Touch? Next(bool leftButton, float windowX, float windowY, ViewLayout view, Func<Vector2, bool>? overBars = null)
    {
        if (!_down)
        {
            if (!leftButton || BarTouch.Begin(view, windowX, windowY, overBars) is not { } begun)
            {
                return null;
            }

            _down = true;
            (_last, _onBar) = begun;
            return new Touch(FingerId, TouchPhase.Began, _last);
        }

        var p = BarTouch.Follow(view, windowX, windowY, _onBar);
        if (!leftButton)
        {
            _down = false;
            _last = p;
            return new Touch(FingerId, TouchPhase.Ended, p);
        }

        var phase = p == _last ? TouchPhase.Stationary : TouchPhase.Moved;
        _last = p;
        return new Touch(FingerId, phase, p);
    }

    /// <summary>The finger is lifted without a release (the window lost focus): the touch is cancelled.</summary>
    public Touch? Cancel()
    {
        if (!_down)
        {
            return null;
        }

        _down = false;
        return new Touch(FingerId, TouchPhase.Canceled, _last);
    }
}
