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

    /// <summary>
    /// A bot for <paramref name="goals"/> in turn; with none given it tours the farm (see <see cref="Plans.Tour"/>):
    /// every place of the map and every stall of the fair, lowest medal first.
    /// </summary>
    public Autoplayer(World world, TouchDriver touches, IEnumerable<E_Levels>? goals = null)
    {
        _world = world;
        _touches = touches;
        _context = new BotContext(this);
        Touring = goals is null;
        _goals = [.. goals ?? []];
        _plans = Plans.Catalog.Build();
    }

    /// <summary>The child's hand the bot plays through: null plays every action exactly (see <see cref="Clumsy.ClumsyHand"/>).</summary>
    public Clumsy.ClumsyHand? Hand { get; init; }

    /// <summary>The fingers the bot plays with; feed them each frame before the world steps.</summary>
    public TouchDriver Touches => _touches;

    /// <summary>The actions kept in <see cref="Log"/>: a run of hours keeps only its recent ones.</summary>
    public const int LogLength = 2000;

    /// <summary>The actions taken, with their reasons (for traces and failing tests), the most recent ones.</summary>
    public List<string> Log { get; } = [];

    /// <summary>The games played to their end so far (the road, or for a fair game the podium, was reached after them).</summary>
    public List<E_Levels> Played { get; } = [];

    /// <summary>The bot plays the whole farm rather than goals of its own.</summary>
    public bool Touring { get; }

    /// <summary>What the bot has seen of the run: which places it went to and which games it finished.</summary>
    public Plans.Tour Tour { get; } = new();

    /// <summary>The games the bot wants to play, in turn.</summary>
    public IReadOnlyList<E_Levels> Goals => _goals;

    public E_Levels? NextGoal()
    {
        if (Touring)
        {
            return Tour.NextPlace(Plans.MapPlaces.Levels(E_Levels.map), Plans.MapPlaces.Levels(E_Levels.fair));
        }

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
        Follow();
        var gm = C_GameMananger._get;
        var level = gm?.a_usedLevel;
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

        if (Hand is not null && _goals.Contains(id) && Clumsy.ClumsyHand.AimsAtExit(action))
        {
            // A child does not leave its game on purpose: it looks about a while instead.
            _cooldown = 1;
            return;
        }

        Log.Add($"{_world.Time.Time:0.00} {id}: {action.Why}");
        if (Log.Count > LogLength)
        {
            Log.RemoveRange(0, Log.Count - (LogLength / 2));
        }

        _context.IdleTime = 0;
        if (Hand is { } hand)
        {
            _cooldown = hand.Play(action, _touches);
            return;
        }

        _touches.Drag(action.Path, action.Seconds, hold: action.Hold);
        _cooldown = Pause + action.After;
    }

    /// <summary>
    /// Notes the level that is up: what the bot has played and where it has been. <see cref="Tick"/> calls it; call
    /// it every frame that someone else plays, so that the bot knows the run when it takes over.
    /// </summary>
    public void Follow()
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

            if (level is not null && gm is not null && Array.IndexOf(gm.a_levels, level) is var seen and >= 0)
            {
                Tour.Seen((E_Levels)seen);
            }

            _level = level;
            _context.LevelTime = 0;
            _cooldown = 0.5f;
        }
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
