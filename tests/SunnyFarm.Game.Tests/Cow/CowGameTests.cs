/*
 * Plays the whole cow level by simulated touch, from boot to the road level, for four pairs of
 * seed and screen size. CowPlayer drives the game and calls back as stages and work begin, and the
 * test uses those calls to record the foam scales and take snapshots. The checks follow play in
 * order: bottles out, celebration, road, and last the gathered stages, lather and voice lines.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class CowGameTests
{
    private static C_MG_Cow Cow(GameHarness h) => (C_MG_Cow)h.Manager.a_levels[(int)E_Levels.cow];

    private static int VoiceCount(GameHarness h, int id) =>
        h.Events("voice").Count(e => e.TryGetProperty("id", out var v) && v.GetInt32() == id);

    [Theory]
    [InlineData(1, 1920, 1080)]
    [InlineData(2, 1920, 1080)]
    [InlineData(7, 1440, 1080)]
    [InlineData(3, 2376, 1080)]
    public void Played_by_touch_the_barn_ends_with_three_bottles_in_the_basket_the_celebration_and_the_road(int seed, int width, int height)
    {
        using var h = new GameHarness(E_Levels.cow, seed);
        h.World.ScreenWidth = width;
        h.World.ScreenHeight = height;
        var aspect = width / (float)height;
        h.Boot();
        var level = Cow(h);
        var sponge = (C_Sponge)level.c_instrument[C_MG_Cow.ToolSponge]!;
        var foam = sponge.s_foam.SelectMany(f => f.c_foam).Cast<C_TargetFoam>().ToList();
        var lather = new Dictionary<int, float[]>();
        var player = new CowPlayer(h)
        {
            OnStage = step =>
            {
                lather[step] = [.. foam.Select(f => f.mt_foam.LocalScale.X)];
                SceneSnapshot.Take(h.World, $"cow_seed{seed}_step{step}", aspect);
            },
            OnWork = step => SceneSnapshot.Take(h.World, $"cow_seed{seed}_work{step}", aspect),
        };

        var machine = (C_MilkApparat)level.c_instrument[C_MG_Cow.ToolMilker]!;
        var basket = C_Basket._get!;
        // The limit of 400 ends a run that is stuck, and the message then lists the stages
        // reached, which shows where play stopped.
        Assert.True(player.PlayUntil(() => machine.c_buttle.All(b => b.GameObject.ActiveSelf && b.m_activ), 400), "stages seen: " + string.Join(", ", player.Stages));
        h.Run(0.5f);
        SceneSnapshot.Take(h.World, $"cow_seed{seed}_bottles", aspect);
        Assert.True(basket.GameObject.ActiveSelf);
        Assert.Equal(3, basket.m_countWork);

        Assert.True(player.PlayUntil(() => C_Final._get!.m_work, 30));
        // Each bottle must now hang under its own first target, so a celebration with a bottle
        // left elsewhere fails here.
        Assert.All(machine.c_buttle, b => Assert.Same(b.c_target[0].Transform, b.Transform.Parent));
        h.Run(1);
        SceneSnapshot.Take(h.World, $"cow_seed{seed}_celebration", aspect);
        Assert.True(h.RunUntil(() => h.Levels().Contains("road"), 10));
        Assert.Equal(["cow", "road"], h.Levels()[^2..]);

        // Every stage in turn, none skipped or repeated, while the barn was the level.
        var steps = player.Stages.Select(s => s.Step).Where(s => s >= 0).ToList();
        // Range(0, 14) is 0 to 13; entries with a negative step are filtered out above and do not
        // count as stages.
        Assert.Equal(Enumerable.Range(0, 14), steps);
        Assert.Equal(E_Levels.cow, h.Manager.e_lastLevel);

        // No lather before the sponge (handed out at stage 7), all of it when the shower comes (stage 8).
        Assert.All(Enumerable.Range(0, 7), step => Assert.All(lather[step], s => Assert.Equal(0, s, 3)));
        // Scales are keyed by stage, so a run that never reported stage 8 fails on the lookup
        // itself.
        Assert.All(lather[8], s => Assert.Equal(1, s, 3));
        foreach (var line in new[] { 8, 9, 10, 11, 12, 13, 14, 15, 26, 27, 28, 29, 30, 31 })
        {
            Assert.True(VoiceCount(h, line) >= 1, $"voice line {line} was not said");
        }
    }
}
