using SunnyFarm.Bot;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// Plays a bird game (the chicken yard or the duck pond) by touch only, as the autoplay bot does, and records the
/// stages it went through and what it checks on the way.
/// </summary>
public sealed class BirdPlayer(GameHarness h, E_Levels game)
{
    private readonly Autoplayer _bot = new(h.World, h.Touches, [game]);

    public A_Level Level => h.Manager.a_levels[(int)game];

    /// <summary>The stages seen, in order (−1 while another level is up).</summary>
    public List<int> Stages { get; } = [];

    /// <summary>Called every frame while the game's level is up (for checks that must hold all along).</summary>
    public Action? EveryFrame { get; set; }

    public IReadOnlyList<string> Log => _bot.Log;

    public bool PlayUntil(Func<bool> done, float maxSeconds)
    {
        var end = h.Time + maxSeconds;
        while (h.Time < end)
        {
            Watch();
            if (done())
            {
                return true;
            }

            _bot.Tick(GameHarness.Frame);
            h.Step();
        }

        Watch();
        return done();
    }

    public string Why() => "stages: " + string.Join(", ", Stages) + "; bot: " + string.Join(" | ", _bot.Log.TakeLast(6));

    private void Watch()
    {
        var live = h.Manager.a_usedLevel == Level;
        var step = live ? Level.m_idStep : -1;
        if (Stages.Count == 0 || Stages[^1] != step)
        {
            Stages.Add(step);
        }

        if (live)
        {
            EveryFrame?.Invoke();
        }
    }
}
