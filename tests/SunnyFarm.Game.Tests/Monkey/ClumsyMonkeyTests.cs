using SunnyFarm.Bot;
using SunnyFarm.Bot.Clumsy;
using SunnyFarm.Bot.Soak;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// With no voice, the monkey's random pokes and the clumsy child take turns in each game from its first line: the
/// game must still be won (the monkey keeps away from the way out; the child may hit it by chance).
/// </summary>
public sealed class ClumsyMonkeyTests
{
    private const float MonkeySeconds = 12;
    private const float ChildSeconds = 60;
    private const float MaxSeconds = 3000;

    public static TheoryData<E_Levels, int> Games => new()
    {
        { E_Levels.cow, 1 }, { E_Levels.chiken, 2 }, { E_Levels.sheep, 3 }, { E_Levels.pig, 4 }, { E_Levels.duck, 5 },
        { E_Levels.horse, 6 }, { E_Levels.fish, 7 }, { E_Levels.garden, 8 }, { E_Levels.corn, 9 }, { E_Levels.dog, 10 },
        { E_Levels.duckSwim, 11 }, { E_Levels.horseRun, 12 }, { E_Levels.tractor, 13 }, { E_Levels.fruitNinza, 14 },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void Taking_turns_with_the_monkey_and_no_voice_the_clumsy_child_wins_the_game(E_Levels game, int seed)
    {
        using var h = new GameHarness(game, seed);
        h.Settings.SetInt("Voice", 2);
        var child = new Autoplayer(h.World, h.Touches, [game]) { Hand = new ClumsyHand(seed) };
        var monkey = new Monkey(h.World, h.Touches, seed * 31) { Avoid = at => ClumsyHand.NearExit(at, 0.25f) };
        var turn = 0f;
        var monkeys = false;
        while (!child.Played.Contains(game) && h.Time < MaxSeconds)
        {
            turn += GameHarness.Frame;
            if (turn > (monkeys ? MonkeySeconds : ChildSeconds) && h.Touches.IsIdle)
            {
                monkeys = !monkeys;
                turn = 0;
            }

            // The game must be won at its own level: the monkey plays inside it only.
            if (monkeys && h.Level == h.Manager.a_levels[(int)game])
            {
                child.Follow();
                monkey.Tick(GameHarness.Frame);
            }
            else
            {
                child.Tick(GameHarness.Frame);
            }

            h.Step();
        }

        Assert.True(child.Played.Contains(game), $"{game} not won in {MaxSeconds} s; the child did: " + string.Join(" | ", child.Log.TakeLast(8)));
        Assert.Empty(h.Events("voice"));
    }
}
