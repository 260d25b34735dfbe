using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot;

/// <summary>
/// Plays the game by touch alone: it does what the hint hand shows and, where that is not enough, what the level's
/// plan says. It reads what is on screen but never calls the game; every action is a finger on the screen.
/// </summary>
public sealed class Autoplayer
{
    private const float Pause = 0.35f;
    private readonly World _world;
    private readonly TouchDriver _touches;
    private readonly Dictionary<E_Levels, ILevelPlan> _plans;
    private readonly ILevelPlan _fallback = new Plans.LeaveLevelPlan();
    private readonly BotContext _context;
    private readonly List<E_Levels> _goals;
    private A_Level? _level;
    private float _cooldown;

    public Autoplayer(World world, TouchDriver touches, IEnumerable<E_Levels>? goals = null)
    {
        _world = world;
        _touches = touches;
        _context = new BotContext(this);
        _goals = [.. goals ?? Plans.Catalog.Games];
        _plans = Plans.Catalog.Build();
    }

    /// <summary>The fingers the bot plays with; feed them each frame before the world steps.</summary>
    public TouchDriver Touches => _touches;

    /// <summary>Every action taken, with its reason (for traces and failing tests).</summary>
    public List<string> Log { get; } = [];

    /// <summary>The games played to their end so far (the road, or for a fair game the podium, was reached after them).</summary>
    public List<E_Levels> Played { get; } = [];

    /// <summary>The games the bot wants to play, in turn.</summary>
    public IReadOnlyList<E_Levels> Goals => _goals;

    public E_Levels? NextGoal()
    {
        foreach (var g in _goals)
        {
            if (!Played.Contains(g))
            {
                return g;
            }
        }

        return _goals.Count > 0 ? _goals[^1] : null;
    }

    /// <summary>Decides and queues this frame's touches; call before the touches are fed and the frame runs.</summary>
    public void Tick(float deltaTime)
    {
        var gm = C_GameMananger._get;
        var level = gm?.a_usedLevel;
        if (level != _level)
        {
            if (level is C_MG_Road && gm is not null && !Played.Contains(gm.e_lastLevel))
            {
                Played.Add(gm.e_lastLevel);
            }

            // A fair game ends on the podium.
            if (level is C_MG_Final && gm is not null && _level is not null && Array.IndexOf(gm.a_levels, _level) is var game and >= 0
                && !Played.Contains((E_Levels)game))
            {
                Played.Add((E_Levels)game);
            }

            _level = level;
            _context.LevelTime = 0;
            _cooldown = 0.5f;
        }

        _context.LevelTime += deltaTime;
        _context.IdleTime += deltaTime;
        if (!_touches.IsIdle)
        {
            _context.IdleTime = 0;
            return;
        }

        if (_cooldown > 0)
        {
            _cooldown -= deltaTime;
            return;
        }

        if (level is null || gm is null || C_TouchController._get?.m_clik != true)
        {
            return;
        }

        var id = (E_Levels)Array.IndexOf(gm.a_levels, level);
        var plan = _plans.GetValueOrDefault(id) ?? _fallback;
        var action = plan.Next(_context) ?? FromHint();
        if (action is null)
        {
            return;
        }

        Log.Add($"{_world.Time.Time:0.00} {id}: {action.Why}");
        _touches.Drag(action.Path, action.Seconds, hold: action.Hold);
        _context.IdleTime = 0;
        _cooldown = Pause + action.After;
    }

    /// <summary>What the hint hand shows (or is about to show): a tap, or a drag from a tool to its place.</summary>
    public static BotAction? FromHint()
    {
        var hint = C_Help._get?.f_GetShown() ?? C_Help._get?.f_GetRequest();
        if (hint is not { } h)
        {
            return null;
        }

        return h.m_clik
            ? BotAction.Tap(h.m_start, "hint: tap")
            : BotAction.Scrub(h.m_start, h.m_end, 2.2f, "hint: drag");
    }

    /// <summary>The world position of a shown screen button, or null when it is not up.</summary>
    public static Vector2? Button(E_Button button)
    {
        var ui = C_UI._get;
        if (ui is null || (int)button >= ui.c_buttons.Length)
        {
            return null;
        }

        var b = ui.c_buttons[(int)button];
        return b.GameObject.ActiveInHierarchy && b.m_activ && b.mc_collider?.Enabled == true ? b.Transform.Position.XY() : null;
    }
}
