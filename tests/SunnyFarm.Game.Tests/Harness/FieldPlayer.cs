using System.Numerics;
using SunnyFarm.Bot;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// Plays a field game by touch only, as the autoplay bot does, up to a moment a test wants to look at; from there
/// the test plays on by hand (or lets the bot finish the game).
/// </summary>
public sealed class FieldPlayer(GameHarness h, E_Levels level)
{
    private readonly Autoplayer _bot = new(h.World, h.Touches, [level]);

    /// <summary>A harness booted into <paramref name="level"/>.</summary>
    public static GameHarness Start(E_Levels level, int seed)
    {
        var h = new GameHarness(level, seed);
        h.Boot();
        return h;
    }

    /// <summary>Whether the loop <paramref name="id"/> is the one playing.</summary>
    public static bool LoopPlaying(int id) => C_Sound._get is { } s && s.ma_loop.IsPlaying && s.ma_loop.Clip == s.ma_loopClip[id];

    /// <summary>What the bot did, for failing tests.</summary>
    public string Log => string.Join(" | ", _bot.Log.TakeLast(10));

    /// <summary>Lets the bot play until the condition holds (then waits for the touch in hand to end); false when it did not within the time.</summary>
    public bool PlayUntil(Func<bool> done, float maxSeconds)
    {
        var end = h.Time + maxSeconds;
        while (h.Time < end)
        {
            if (done())
            {
                h.PlayGestures();
                return true;
            }

            _bot.Tick(GameHarness.Frame);
            h.Step();
        }

        return done();
    }

    /// <summary>Plays on to the medal on the map; false when that did not happen within the time.</summary>
    public bool PlayToTheMap(float maxSeconds = 400) =>
        PlayUntil(() => h.Settings.HasKey(level.ToString()) && h.Level is C_MG_Map && h.InputEnabled, maxSeconds);

    /// <summary>Picks a draggable up by its collider, carries it to <paramref name="to"/> and holds it there, not yet letting go.</summary>
    public static void Hold(GameHarness h, C_MuveObj thing, Vector2 to, float seconds)
    {
        var from = CareMovesCentre(thing.GameObject);
        h.Touches.Drag([from, to], 0.3f, hold: seconds + 5);
        h.Run(0.3f + seconds);
    }

    /// <summary>Where a finger puts a tool's probe on <paramref name="spot"/>.</summary>
    public static Vector2 FingerFor(C_MuveObj tool, Vector2 spot) =>
        spot - tool.m_offsetDrag - (tool.mt_ray.Position.XY() - tool.Transform.Position.XY());

    public static Vector2 CareMovesCentre(GameObject go) => SunnyFarm.Bot.Plans.CareMoves.Centre(go);
}
