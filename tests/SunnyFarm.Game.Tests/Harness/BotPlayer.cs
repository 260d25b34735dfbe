using SunnyFarm.Bot;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// Plays one level by touch only, as the autoplay bot does, and watches its stages (its <see cref="A_Level.m_idStep"/>
/// while it is the level being played) on the way.
/// </summary>
public sealed class BotPlayer(GameHarness h, E_Levels level)
{
    private readonly Autoplayer _bot = new(h.World, h.Touches, [level]);

    public A_Level Level => h.Manager.a_levels[(int)level];

    /// <summary>The stages seen, in order, with the time each began (−1: another level).</summary>
    public List<(int Step, float Time)> Stages { get; } = [];

    public Action<int>? OnStage { get; set; }

    /// <summary>Called after every frame the bot has played.</summary>
    public Action? OnFrame { get; set; }

    /// <summary>What the bot did, for failing tests.</summary>
    public IReadOnlyList<string> Log => _bot.Log;

    /// <summary>The stages seen and the bot's last moves, for a failing assertion.</summary>
    public string Report => "stages seen: " + string.Join(", ", Stages) + "; bot: " + string.Join(" | ", Log.TakeLast(8));

    /// <summary>Plays until the condition holds; false when it did not within the time.</summary>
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
            OnFrame?.Invoke();
        }

        Watch();
        return done();
    }

    private void Watch()
    {
        var step = h.Manager.a_usedLevel == Level ? Level.m_idStep : -1;
        if (Stages.Count == 0 || Stages[^1].Step != step)
        {
            Stages.Add((step, h.Time));
            OnStage?.Invoke(step);
        }
    }
}
