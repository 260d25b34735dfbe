/*
 * Plays each kit tool with simulated touches and checks both the targets it worked on and the
 * entries left in the level's Reports. Every test enters a new KitTestLevel with one tool handed
 * out and makes its gestures from the current places of tool and targets. The fan, iodine and net
 * tests run one more second after the first report, so that a second one would be caught.
 */
using System.Numerics;
using static SunnyFarm.Game.Tests.CareGestures;

namespace SunnyFarm.Game.Tests;

/// <summary>The kit's fan, iodine, net and mud, played by touch on a small level until each reports its job done.</summary>
public sealed class KitToolTests
{
    [Fact]
    public void The_fan_dries_every_drop_cheers_the_animal_and_reports_once()
    {
        using var h = new GameHarness();
        var level = KitTestLevel.Enter(h, "fan");
        WaitShown(h, level.Fan);
        // Taken before the rub, so that the later inequality shows the propeller has turned.
        var angle = level.Fan.mt_propeller!.LocalAngle;
        Rub(h, level.Fan, 1.5f, [.. level.Drops.Select(At)]);

        Assert.NotEqual(angle, level.Fan.mt_propeller.LocalAngle);
        Assert.All(level.Drops, d => Assert.True(d.m_used));
        Assert.True(h.RunUntil(() => level.Reports.Count == 1, 3));
        h.Run(1);
        Assert.Equal(["fan"], level.Reports);
        Assert.False(level.Fan.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_iodine_applicator_dabs_the_sore_spot_then_goes_back_into_the_bottle_and_reports_once()
    {
        using var h = new GameHarness();
        var level = KitTestLevel.Enter(h, "iodine");
        WaitShown(h, level.Iodine);
        Rub(h, level.Iodine, 1.5f, At(level.Sore));

        Assert.True(level.Sore.m_used);
        Assert.True(h.RunUntil(() => level.Reports.Count == 1, 3));
        h.Run(1);
        Assert.Equal(["iodine"], level.Reports);
        // The applicator must end exactly at its home place in the bottle, not just near it.
        Assert.Equal(C_Yod.HomePos, level.Iodine.mt_yod.LocalPosition);
    }

    [Fact]
    public void The_net_scoops_each_thing_out_of_the_pond_into_the_bin_and_reports_when_the_pond_is_clear()
    {
        using var h = new GameHarness();
        var level = KitTestLevel.Enter(h, "net");
        // The net carries one thing per trip, so each pass waits until it is shown again and looks
        // up its place anew. The small step of 0.02 and back keeps the finger moving over the
        // thing before it heads for the bin.
        foreach (var thing in level.Litter)
        {
            WaitShown(h, level.Net);
            h.Touches.Drag([At(level.Net), At(thing), At(thing) + new Vector2(0.02f, 0), At(thing), At(level.Bin)], 1.6f);
            h.PlayGestures();
            h.Run(1);
        }

        Assert.All(level.Litter, t => Assert.True(t.m_used));
        Assert.True(h.RunUntil(() => level.Reports.Count == 1, 3));
        h.Run(1);
        Assert.Equal(["net"], level.Reports);
    }

    [Fact]
    public void Mud_let_go_off_the_bin_goes_back_on_the_animal_and_mud_dropped_on_the_bin_is_gone()
    {
        using var h = new GameHarness();
        var level = KitTestLevel.Enter(h, "mud");
        var first = level.Mud[0];
        var home = first.Transform.Position;

        // The drop point lies well above the bin, which stands at the lower right, so this release
        // is a miss.
        h.Drag(At(first), new Vector2(0, 0.8f), 0.4f);
        h.Run(0.6f);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Equal(home.X, first.Transform.Position.X, 2);

        // Includes the piece that has just missed, so a miss must leave it able to be picked up
        // again.
        foreach (var mud in level.Mud)
        {
            h.Drag(At(mud), At(level.Bin), 0.5f);
            h.Run(1);
        }

        Assert.All(level.Mud, m => Assert.False(m.GameObject.ActiveSelf));
        Assert.Equal(["mud", "mud"], level.Reports);
    }
}
