namespace SunnyFarm.Desktop.Rendering;

/// <summary>
/// Which of the game's sixty steps a second are drawn. The world always steps at 1/60 s. While the child touches
/// the screen, and for a moment after, every step is drawn, so a drag follows the finger; while the game shows
/// something on its own (a guide speaking, anything during which it holds the child's input) every second step (30
/// frames a second, smooth for a figure walking or talking); and once it has only waited for a while (only the
/// idle life of the scenery and the hint hand move) every second step, then every fifth, then every twelfth, so a
/// window left alone costs little. Under a software renderer each drawn frame of a level costs tens of
/// milliseconds of CPU.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Seconds after a touch during which every step is still drawn.</summary>
    public const double CalmAfter = 1.5;

    /// <summary>Quiet seconds after which every fifth step is drawn (12 frames a second).</summary>
    public const double RestAfter = 5;

    /// <summary>Quiet seconds after which every twelfth step is drawn (5 frames a second).</summary>
    public const double DozeAfter = 12;

    private double _quiet;
    private double _sinceTouch;
    private int _sinceDrawn;

    /// <summary>Every how many steps a frame is drawn now (1, 2, 5 or 12).</summary>
    public int Interval { get; private set; } = 1;

    /// <summary>
    /// Called after the world has taken <paramref name="steps"/> steps of 1/60 s: true when the frame is drawn.
    /// <paramref name="touching"/> (a finger on the screen) or <paramref name="force"/> (a resize, a screenshot)
    /// draws at once and at the full rate; <paramref name="watching"/> (the game speaking or holding the input)
    /// keeps at least 30 frames a second.
    /// </summary>
    public bool ShouldDraw(int steps, bool touching, bool watching = false, bool force = false)
    {
        var seconds = steps * StepClock.Step;
        _sinceTouch = touching || force ? 0 : _sinceTouch + seconds;
        _quiet = touching || watching || force ? 0 : _quiet + seconds;

        var interval = _sinceTouch < CalmAfter ? 1 : _quiet < RestAfter ? 2 : _quiet < DozeAfter ? 5 : 12;
        if (interval < Interval)
        {
            // Waking up: this step is drawn.
            _sinceDrawn = interval;
        }

        Interval = interval;
        _sinceDrawn += steps;
        if (_sinceDrawn < Interval)
        {
            return false;
        }

        _sinceDrawn = 0;
        return true;
    }
}
