using System.Numerics;
using SunnyFarm.Bot;
using SunnyFarm.Bot.Plans;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// Plays the cow barn by touch only, as the autoplay bot does (its plan of the barn: the hint hand, the tools
/// carried to their waiting spots, the small games of the care variants, the milking and the bottles), and
/// watches the stages on the way.
/// </summary>
public sealed class CowPlayer(GameHarness h)
{
    private readonly Autoplayer _bot = new(h.World, h.Touches, [E_Levels.cow]);
    private int _workSeen = -1;

    public C_MG_Cow Level => (C_MG_Cow)h.Manager.a_levels[(int)E_Levels.cow];

    /// <summary>The stages seen, in order, with the time each began.</summary>
    public List<(int Step, float Time)> Stages { get; } = [];

    public Action<int>? OnStage { get; set; }

    /// <summary>Called once per stage in the middle of its first held gesture (the tool on its spot).</summary>
    public Action<int>? OnWork { get; set; }

    /// <summary>What the bot did, for failing tests.</summary>
    public IReadOnlyList<string> Log => _bot.Log;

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
            if (held == 40 && Level.m_idStep != _workSeen)
            {
                _workSeen = Level.m_idStep;
                OnWork?.Invoke(_workSeen);
            }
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

    public static Vector2 ColliderCentre(GameObject go) => CareMoves.Centre(go);
}
