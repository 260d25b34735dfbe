namespace SunnyFarm.Desktop.Rendering;

/// <summary>
/// Which of the game's sixty steps a second are drawn. The world always steps at 1/60 s; while the child plays or
/// the game is busy (a level switch, a guide speaking, anything during which the game holds the child's input)
/// every step is drawn, and once the game has only waited for a while (no touch: only the idle life of the scenery
/// and the hint hand move) every second step, then every fifth, then every twelfth, so a window left alone costs
/// little. Under a software renderer each drawn frame of a level costs tens of milliseconds of CPU.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Quiet seconds after which every second step is drawn (30 frames a second).</summary>
    public const double CalmAfter = 1.5;

    /// <summary>Quiet seconds after which every fifth step is drawn (12 frames a second).</summary>
    public const double RestAfter = 5;

    /// <summary>Quiet seconds after which every twelfth step is drawn (5 frames a second).</summary>
    public const double DozeAfter = 12;

    private double _quiet;
    private int _sinceDrawn;

    /// <summary>Every how many steps a frame is drawn now (1, 2, 5 or 12).</summary>
    public int Interval { get; private set; } = 1;

    /// <summary>
    /// Called after the world has taken <paramref name="steps"/> steps of 1/60 s: true when the frame is drawn.
    /// <paramref name="busy"/> (a touch, the game holding input, a voice) or <paramref name="force"/> (a resize, a
    /// screenshot) draws at once and at the full rate.
    /// </summary>
    public bool ShouldDraw(int steps, bool busy, bool force = false)
    {
        if (busy || force)
        {
            _quiet = 0;
        }
        else
        {
            _quiet += steps * StepClock.Step;
        }

        var interval = _quiet >= DozeAfter ? 12 : _quiet >= RestAfter ? 5 : _quiet >= CalmAfter ? 2 : 1;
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
