using System.Numerics;
using SunnyFarm.Bot;
using SunnyFarm.Bot.Clumsy;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>The clumsy child: the bot's plans played with near misses, wobbly drags and waits, the same for a seed.</summary>
public sealed class ClumsyChildTests
{
    /// <summary>The downs of a clumsy run of the pig sty: where each landed and on what.</summary>
    private static List<string> Downs(int seed, float seconds)
    {
        using var h = new GameHarness(E_Levels.pig, seed);
        var child = new Autoplayer(h.World, h.Touches, [E_Levels.pig]) { Hand = new ClumsyHand(seed) };
        for (var i = 0; i < (int)(seconds / GameHarness.Frame); i++)
        {
            child.Tick(GameHarness.Frame);
            h.Step();
        }

        return [.. h.Events("gesture").Where(e => e.GetProperty("kind").GetString() == "down").Select(e => e.ToString())];
    }

    [Fact]
    public void A_seed_plays_the_same_child_and_another_seed_another()
    {
        var a = Downs(5, 90);
        Assert.True(a.Count > 5, "the child hardly played");
        Assert.Equal(a, Downs(5, 90));
        Assert.NotEqual(a, Downs(6, 90));
    }

    [Fact]
    public void Taps_land_near_their_aim_one_in_five_anywhere_and_the_child_waits_between()
    {
        using var h = new GameHarness(E_Levels.pig, 2);
        h.Boot();
        var hand = new ClumsyHand(2);
        var aim = new Vector2(0.2f, 0.1f);
        var near = 0;
        var waits = new List<float>();
        const int taps = 400;
        for (var i = 0; i < taps; i++)
        {
            waits.Add(hand.Play(BotAction.Tap(aim), h.Touches));
            h.Touches.Feed(GameHarness.Frame);
            h.World.Step(GameHarness.Frame);
            var at = h.World.MainCamera!.ScreenToWorldPoint(new Vector3(h.World.Input.PointerPosition, 0)).XY();
            near += Vector2.Distance(at, aim) <= (ClumsyHand.TapReach * 2) + 1e-3f ? 1 : 0;
            h.PlayGestures();
        }

        // About four taps in five land within reach of the aim (a tap anywhere may land near it too).
        Assert.InRange(near / (float)taps, 0.75f, 0.9f);
        Assert.All(waits, w => Assert.InRange(w, ClumsyHand.WaitShortest, ClumsyHand.LongWaitLongest));
        Assert.Contains(waits, w => w > C_IdleHint.IdleWait);
    }
}
