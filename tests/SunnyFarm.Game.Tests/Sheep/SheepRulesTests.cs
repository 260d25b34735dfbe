using System.Numerics;
using SunnyFarm.Bot.Plans;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class SheepRulesTests
{
    private static Vector2 Centre(Component c) => CareMoves.Centre(c.GameObject);

    private static int Snips(GameHarness h) => h.Events("effect").Count(e => e.GetProperty("id").GetInt32() == C_Scissors.SnipSound);

    /// <summary>Boots the meadow and plays it by touch until the scissors are out and the first sheep stands in the middle.</summary>
    private static (C_MG_Sheep Level, C_Scissors Scissors, LevelPlayer Player) ToShearing(GameHarness h)
    {
        h.Boot();
        var level = SheepGameTests.Sheep(h);
        var scissors = (C_Scissors)level.c_instrument[C_MG_Sheep.ToolScissors]!;
        var player = new LevelPlayer(h, E_Levels.sheep);
        Assert.True(player.PlayUntil(() => scissors.GameObject.ActiveSelf && scissors.mc_collider!.Enabled && h.Touches.IsIdle, 300), player.Last());
        h.Run(1);
        return (level, scissors, player);
    }

    /// <summary>Carries the scissors onto <paramref name="piece"/> and holds them still there.</summary>
    private static void Hold(GameHarness h, C_Scissors scissors, C_SheepTarget piece, float seconds)
    {
        var from = Centre(scissors);
        h.Touches.Drag([from, piece.Transform.Position.XY()], 0.3f, hold: seconds);
    }

    [Fact]
    public void Held_still_on_a_piece_the_scissors_snip_and_let_go_the_piece_they_started_on_flies_off_as_its_tuft()
    {
        using var h = new GameHarness(E_Levels.sheep, 3);
        var (level, scissors, _) = ToShearing(h);
        var piece = (C_SheepTarget)scissors.c_targets[0].c_target[4];
        var snips = Snips(h);
        Hold(h, scissors, piece, 0.86f);
        h.Run(0.3f + 0.8f);

        // Two thirds of a second on it: two cuts, the piece still on, wobbling.
        Assert.Equal(2, piece.m_workCount);
        Assert.True(piece.GameObject.ActiveSelf);

        // Let go there, the blades shut and the piece they started on is cut through, flying up as its tuft.
        h.PlayGestures();
        Assert.Equal(C_Scissors.ClosedAngle, scissors.mt_scissors[0].LocalAngle, 3);
        Assert.Equal(-C_Scissors.ClosedAngle, scissors.mt_scissors[1].LocalAngle, 3);
        Assert.Equal(3, piece.m_workCount);
        Assert.True(piece.m_used);
        Assert.False(piece.GameObject.ActiveSelf);
        Assert.True(Snips(h) - snips >= 2);
        var tuft = piece.c_wool!;
        Assert.True(tuft.GameObject.ActiveSelf);
        h.Run(0.8f);
        Assert.True(Vector3.Distance(tuft.m_startPos, tuft.Transform.LocalPosition) < 0.01f);
        Assert.False(tuft.mc_collider!.Enabled);

        // A piece that is off takes no more cuts, and its tuft does not fly again.
        piece.f_Used();
        Assert.Equal(3, piece.m_workCount);
        Assert.True(Vector3.Distance(tuft.m_startPos, tuft.Transform.LocalPosition) < 0.01f);
        Assert.Equal(C_MG_Sheep.StepShearing, level.m_idStep);
    }

    [Fact]
    public void Scissors_let_go_beside_the_sheep_cut_the_nearest_piece_but_a_tap_at_home_cuts_nothing()
    {
        using var h = new GameHarness(E_Levels.sheep, 5);
        var (_, scissors, _) = ToShearing(h);
        var pieces = scissors.c_targets[0].c_target.Cast<C_SheepTarget>().ToArray();

        // A tap on the scissors where they rest.
        var home = Centre(scissors);
        h.Touches.Tap(home);
        h.PlayGestures();
        Assert.True(h.RunUntil(() => scissors.mc_collider!.Enabled, 2));
        Assert.DoesNotContain(pieces, p => p.m_workCount > 0);

        // Carried towards the sheep and let go just short of its rightmost piece, on no piece at all.
        var right = pieces.OrderByDescending(p => p.Transform.Position.X).First();
        var jaws = scissors.mt_ray.Position.XY() - scissors.Transform.Position.XY();
        var beside = right.Transform.Position.XY() + new Vector2(C_Scissors.CutReach * 0.9f, 0);
        h.Touches.Drag([home, beside - scissors.m_offsetDrag - jaws], 0.4f);
        h.PlayGestures();
        var cut = Assert.Single(pieces, p => p.m_used);
        Assert.True(Vector2.Distance(cut.Transform.Position.XY(), beside) < C_Scissors.CutReach);
    }

    [Fact]
    public void Let_go_before_a_sheep_is_shorn_the_scissors_come_back_without_moving_on_and_the_next_sheep_comes_only_after_its_last_piece()
    {
        using var h = new GameHarness(E_Levels.sheep, 4);
        var (level, scissors, player) = ToShearing(h);
        var pieces = scissors.c_targets[0].c_target.Cast<C_SheepTarget>().ToArray();
        foreach (var piece in pieces.Take(pieces.Length - 1))
        {
            Hold(h, scissors, piece, 1.2f);
            h.PlayGestures();
            Assert.True(h.RunUntil(() => scissors.mc_collider!.Enabled, 2));
        }

        Assert.Equal(0, scissors.m_idScheep);
        Assert.Equal(0, level.m_idSheep);
        Assert.False(level.IsCoroutineRunning(nameof(C_MG_Sheep.IEWaitSheep)));
        Assert.False(level.c_sheep[1].GameObject.ActiveSelf);

        // The last piece: once the scissors are home, this sheep cheers and walks off and the next one comes.
        Hold(h, scissors, pieces[^1], 1.2f);
        h.PlayGestures();
        Assert.True(pieces[^1].m_used);
        Assert.Equal(0, scissors.m_idScheep);
        Assert.True(h.RunUntil(() => scissors.m_idScheep == 1, 1));
        Assert.True(level.IsCoroutineRunning(nameof(C_MG_Sheep.IEWaitSheep)));
        Assert.True(h.RunUntil(() => level.c_sheep[1].GameObject.ActiveSelf, 4));
        Assert.Equal(1, level.m_idSheep);

        // A sheep with no fleece at all counts as shorn as soon as the scissors come back.
        h.Run(4);
        scissors.c_targets[1].c_target = [];
        var at = Centre(scissors);
        h.Drag(at, at + new Vector2(-0.3f, 0.1f), 0.3f);
        Assert.True(h.RunUntil(() => scissors.m_idScheep == 2, 1));
        Assert.True(player.PlayUntil(() => C_Basket._get!.m_activ, 120), player.Last());
    }

    [Fact]
    public void Only_the_six_listed_tufts_can_be_carried_and_the_basket_ends_the_game_after_the_sixth()
    {
        using var h = new GameHarness(E_Levels.sheep, 6);
        h.Boot();
        var level = SheepGameTests.Sheep(h);
        var player = new LevelPlayer(h, E_Levels.sheep);
        var basket = C_Basket._get!;
        Assert.True(player.PlayUntil(() => basket.m_activ && h.Touches.IsIdle, 400), player.Last());
        h.Run(1);
        var carried = C_MG_Sheep.m_basketWool.Select(i => level.c_wool[i]).ToList();
        Assert.All(carried, t => Assert.True(t.GameObject.ActiveSelf && t.mc_collider!.Enabled));
        Assert.All(level.c_wool.Except(carried), t => Assert.False(t.GameObject.ActiveSelf));
        Assert.Contains(h.Events("voice"), e => e.GetProperty("id").GetInt32() == 45);

        foreach (var tuft in carried)
        {
            Assert.False(C_Final._get!.m_work, "the celebration came before the sixth tuft");
            var into = basket.Transform.Position.XY() - tuft.m_offsetDrag;
            h.Drag(Centre(tuft), into, 0.5f);
            Assert.True(h.RunUntil(() => tuft.Transform.Parent == tuft.c_target[0].Transform, 1), tuft.GameObject.Name + " did not go in");
            h.Run(0.4f);
        }

        Assert.True(C_Final._get!.m_work);
        Assert.Equal(0, basket.m_countWork);
    }

    [Fact]
    public void With_fewer_tufts_than_listed_the_basket_waits_only_for_those_there_are()
    {
        using var h = new GameHarness(E_Levels.sheep, 2);
        var (level, _, player) = ToShearing(h);
        Assert.True(player.PlayUntil(() => C_Basket._get!.m_activ, 200), player.Last());

        // Rebuild the end as if the meadow had only twenty tufts: four of the listed ones exist.
        C_Basket._get!.f_Init();
        level.c_wool = level.c_wool[..20];
        foreach (var tuft in level.c_wool)
        {
            tuft.GameObject.SetActive(true);
        }

        level.f_WoolToBasket();
        Assert.Equal(4, C_Basket._get.m_countWork);
        Assert.Equal(4, level.c_wool.Count(t => t.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_fan_over_a_sheep_already_dry_leaves_it_be_and_waits_for_the_wet_ones()
    {
        using var h = new GameHarness(E_Levels.sheep, 5);
        h.Boot();
        var level = SheepGameTests.Sheep(h);
        var fan = (C_Fan)level.c_instrument[C_MG_Sheep.ToolFan]!;
        var player = new LevelPlayer(h, E_Levels.sheep);
        Assert.True(player.PlayUntil(() => fan.GameObject.ActiveSelf && fan.mc_collider!.Enabled && h.Touches.IsIdle, 300), player.Last());
        h.Run(1);

        // Dry sheep 0 all over.
        var dry = fan.c_sheep[0];
        foreach (var drop in dry.mg_drop)
        {
            var probe = fan.mt_ray.Position.XY() - fan.Transform.Position.XY();
            h.Touches.Drag([Centre(fan), drop.Transform.Position.XY() - fan.m_offsetDrag - probe], 0.3f, hold: 1.2f);
            h.PlayGestures();
            Assert.True(h.RunUntil(() => fan.mc_collider!.Enabled, 2));
        }

        Assert.All(dry.mg_drop, d => Assert.True(d.m_used));
        Assert.True(fan.c_sheep[0].m_done);
        var cheers = h.Events("effect").Count;

        // Held over the dry sheep: it does not get the drying pose again, nothing is dried, the fan stays out.
        var sheep = level.c_sheep[0];
        var over = sheep.Transform.Position.XY() + new Vector2(0, 0.4f);
        h.Touches.Drag([Centre(fan), over], 0.3f, hold: 1.5f);
        h.Run(1f);
        Assert.NotEqual(nameof(E_Animation.Wash), sheep.ma_anim?.CurrentState);
        h.PlayGestures();
        Assert.True(fan.c_sheep[0].m_done);
        Assert.Contains(fan.c_sheep.Skip(1), s => !s.m_done);
        Assert.Equal(C_MG_Sheep.StepFan, level.m_idStep);
        Assert.True(h.RunUntil(() => fan.mc_collider!.Enabled, 2));
        Assert.True(fan.GameObject.ActiveSelf);
    }

    [Fact]
    public void Once_every_sheep_is_cheered_up_the_grass_bubble_lights_when_the_grass_comes_not_before()
    {
        using var h = new GameHarness(E_Levels.sheep, 8);
        h.Boot();
        var level = SheepGameTests.Sheep(h);
        var grass = level.c_instrument[C_MG_Sheep.ToolFood]!;
        var player = new LevelPlayer(h, E_Levels.sheep);
        Assert.True(player.PlayUntil(() => level.m_idStep == C_MG_Sheep.StepGrass, 120), player.Last());

        // While the guide says the line of the grass, no wish shows yet.
        Assert.False(grass.GameObject.ActiveSelf);
        Assert.All(level.c_sheep, s => Assert.False(s.c_bubbleIcon!.m_activ));
        Assert.True(h.RunUntil(() => grass.GameObject.ActiveSelf, 6));
        h.Run(0.5f);
        var lit = level.c_sheep.Where(s => s.c_bubbleIcon!.GameObject.ActiveSelf).ToList();
        Assert.Single(lit);
        Assert.True(lit[0].m_eat);
    }
}
