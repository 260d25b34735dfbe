using System.Numerics;
using SunnyFarm.Bot.Plans;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// Plays the cow barn by touch only, as the autoplay bot does (its plan of the barn: the hint hand, the tools
/// carried to their waiting spots, the small games of the care variants, the milking and the bottles), and
/// watches the stages on the way.
/// </summary>
public sealed class CowPlayer
{
    private readonly GameHarness h;
    private readonly BotPlayer _player;
    private int _workSeen = -1;
    private int _held;

    public CowPlayer(GameHarness harness)
    {
        h = harness;
        _player = new BotPlayer(harness, E_Levels.cow) { OnFrame = f_Frame };
    }

    public C_MG_Cow Level => (C_MG_Cow)_player.Level;

    /// <summary>The stages seen, in order, with the time each began.</summary>
    public List<(int Step, float Time)> Stages => _player.Stages;

    public Action<int>? OnStage
    {
        get => _player.OnStage;
        set => _player.OnStage = value;
    }

    /// <summary>Called once per stage in the middle of its first held gesture (the tool on its spot).</summary>
    public Action<int>? OnWork { get; set; }

    /// <summary>What the bot did, for failing tests.</summary>
    public IReadOnlyList<string> Log => _player.Log;

    /// <summary>Plays until the condition holds; false when it did not within the time.</summary>
    public bool PlayUntil(Func<bool> done, float maxSeconds)
    {
        _held = 0;
        return _player.PlayUntil(done, maxSeconds);
    }

    public static Vector2 ColliderCentre(GameObject go) => CareMoves.Centre(go);

    private void f_Frame()
    {
        _held = h.Touches.IsIdle ? 0 : _held + 1;
        if (_held == 40 && Level.m_idStep != _workSeen)
        {
            _workSeen = Level.m_idStep;
            OnWork?.Invoke(_workSeen);
        }
    }
}
