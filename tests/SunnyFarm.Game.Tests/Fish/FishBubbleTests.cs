using System.Numerics;
using SunnyFarm.Bot.Plans;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>The hunger bubble over the first hungry fish, whatever the food did before.</summary>
[Collection("game")]
public sealed class FishBubbleTests
{
    private static Vector2 Centre(Component c) => CareMoves.Centre(c.GameObject);

    private static bool Shown(C_Fish fish) => fish.c_bubble!.m_activ && fish.c_bubble.GameObject.ActiveSelf;

    /// <summary>Carries the food about away from the fish for a while: the bubble must show on fish 0 all along once it has popped in.</summary>
    private static void CarryAway(GameHarness h, C_CornFish food, Vector2 far)
    {
        h.Touches.Drag([Centre(food), far], 0.3f, hold: 1.2f);
        var carried = 0f;
        while (!h.Touches.IsIdle)
        {
            h.Step();
            carried += GameHarness.Frame;
            Assert.True(carried < 0.4f || Shown(food.c_fish[0]), $"{carried:0.00} s into the carry the bubble is not up");
        }
    }

    [Theory]
    [InlineData(0.5f, 0.1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 0.2f)]
    [InlineData(0.3f, 3f)]
    public void After_a_partial_feed_the_bubble_shows_again_on_the_first_hungry_fish_and_stays_while_the_food_is_carried(float feed, float pause)
    {
        using var h = new GameHarness(E_Levels.fish, 6);
        var level = FishGameTests.Fish(h);
        var player = new LevelPlayer(h, E_Levels.fish);
        Assert.True(player.PlayUntil(() => h.Level == level && level.c_instrument[2] is C_CornFish { mc_collider.Enabled: true }, 240), player.Why());
        h.PlayGestures();
        var food = (C_CornFish)level.c_instrument[2]!;
        var fish = food.c_fish;
        var at = fish[0].Transform.Position.XY();
        foreach (var other in fish.Skip(1))
        {
            other.Transform.Position = new Vector3(at.X > 0 ? -0.8f : 0.8f, other.Transform.Position.Y, other.Transform.Position.Z);
            other.f_Reloaded();
        }

        var far = new Vector2(at.X > 0 ? at.X - 0.6f : at.X + 0.6f, at.Y + 0.3f);
        Assert.True(Shown(fish[0]));
        CarryAway(h, food, far);
        Assert.True(h.RunUntil(() => food.mc_collider!.Enabled, 3));

        // Fed a little, then let go: once the food is back the bubble is up again.
        h.Touches.Drag([Centre(food), fish[0].Transform.Position.XY()], 0.2f, hold: feed);
        h.PlayGestures();
        Assert.False(fish[0].m_eat);
        h.Run(pause);
        Assert.True(h.RunUntil(() => food.mc_collider!.Enabled, 3));
        h.Run(0.4f);
        Assert.True(Shown(fish[0]), "after a partial feed the bubble stays away");

        CarryAway(h, food, far);
        h.Run(0.6f);
        Assert.True(Shown(fish[0]), "the bubble went away after the carry");
        Assert.All(fish.Skip(1), f => Assert.False(f.c_bubble!.m_activ));
    }
}
