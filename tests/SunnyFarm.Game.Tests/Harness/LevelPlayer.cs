using SunnyFarm.Bot;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// Plays one game by touch only, as the autoplay bot does (the hint hand and the game's plan), and watches its
/// stages on the way.
/// </summary>
public class LevelPlayer(GameHarness h, E_Levels level)
{
    private readonly Autoplayer _bot = new(h.World, h.Touches, [level]);
    private int _workSeen = -1;

    /// <summary>The level played.</summary>
    public A_Level Played => h.Manager.a_levels[(int)level];

    /// <summary>The stages seen, in order, with the time each began (−1 while another level is up).</summary>
    public List<(int Step, float Time)> Stages { get; } = [];

    public Action<int>? OnStage { get; set; }

    /// <summary>Called every frame while the level is up (for checks that must hold all along).</summary>
    public Action? EveryFrame { get; set; }

    /// <summary>Called once per stage in the middle of its first held gesture (the tool on its spot).</summary>
    public Action<int>? OnWork { get; set; }

    /// <summary>What the bot did, for failing tests.</summary>
    public IReadOnlyList<string> Log => _bot.Log;

    /// <summary>The bot's last moves, for the message of a failing test.</summary>
    public string Last(int count = 8) => string.Join(" | ", _bot.Log.TakeLast(count));

    /// <summary>The stages seen and the bot's last moves, for the message of a failing test.</summary>
    public string Why() => $"stages: {string.Join(", ", Stages.Select(s => s.Step))}; bot: {Last(6)}";

    /// <summary>Plays until the condition holds; false when it did not within the time.</summary>
    public bool PlayUntil(Func<bool> done, float maxSeconds)
    {
        var end = h.Time + maxSeconds;
        var held = 0;
        while (h.Time < end)
        {
            Watch();
            if (done())
            {
                return true;
            }

            _bot.Tick(GameHarness.Frame);
            h.Step();
            held = h.Touches.IsIdle ? 0 : held + 1;
            if (held == 40 && Played.m_idStep != _workSeen)
            {
                _workSeen = Played.m_idStep;
                OnWork?.Invoke(_workSeen);
            }
        }

        Watch();
        return done();
    }

    private void Watch()
    {
        var step = h.Manager.a_usedLevel == Played ? Played.m_idStep : -1;
        if (Stages.Count == 0 || Stages[^1].Step != step)
        {
            Stages.Add((step, h.Time));
            OnStage?.Invoke(step);
        }

        if (step >= 0)
        {
            EveryFrame?.Invoke();
        }
    }
}
