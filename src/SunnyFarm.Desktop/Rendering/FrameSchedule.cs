using System.Diagnostics;

namespace SunnyFarm.Desktop.Rendering;

/// <summary>
/// When the window steps and draws: it sleeps out the rest of each 1/60 s step (see <see cref="StepClock"/>), then
/// says how many steps are due, and after they are taken whether the frame is drawn (see <see cref="FramePacer"/>).
/// </summary>
public sealed class FrameSchedule
{
    private readonly StepClock _steps = new();
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly FramePacer _pacer = new();
    private bool _drawNext = true;

    /// <summary>Sleeps until a step is due, then the steps due now (one, or a few after a slow frame; 0 when none is).</summary>
    public int WaitForSteps()
    {
        var wait = _steps.SecondsToNextStep(_watch.Elapsed.TotalSeconds);
        if (wait > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(wait));
        }

        return _steps.TakeSteps(_watch.Elapsed.TotalSeconds);
    }

    /// <summary>The next frame is drawn whatever the pacer would say (the view changed, the game started).</summary>
    public void DrawNext() => _drawNext = true;

    /// <summary>
    /// After <paramref name="steps"/> steps: true when the frame is drawn. <paramref name="always"/> draws every frame
    /// (the run is ending, numbered screenshots are taken); see <see cref="FramePacer.ShouldDraw"/> for the rest.
    /// </summary>
    public bool ShouldDraw(int steps, bool touching, bool watching, bool always)
    {
        var force = _drawNext || always;
        _drawNext = false;
        return _pacer.ShouldDraw(steps, touching, watching, force);
    }
}
