using System.Numerics;
using SunnyFarm.Desktop.Rendering;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Input;

/// <summary>
/// The mouse as finger 0: the left button going down is a touch that begins, held it moves (or stays), and
/// released it ends. Positions are view pixels with the origin bottom-left; a press on a bar is no touch.
/// </summary>
public sealed class MouseFinger
{
    public const int FingerId = 0;

    private bool _down;
    private Vector2 _last;

    /// <summary>The touch of this frame for the button and the window point, or null when the finger is not down.</summary>
    public Touch? Next(bool leftButton, float windowX, float windowY, ViewLayout view)
    {
        if (!_down)
        {
            if (!leftButton || view.ToView(windowX, windowY) is not { } at)
            {
                return null;
            }

            _down = true;
            _last = at;
            return new Touch(FingerId, TouchPhase.Began, at);
        }

        var p = view.ToViewClamped(windowX, windowY);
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
