using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>The corn field played through, by the bot and by hand: the machines, the rain, the crows and the harvest.</summary>
[RunsLong]
public sealed class CornGameTests
{
    /// <summary>A finger held to drive rests high in the sky, where nothing takes a touch.</summary>
    private static readonly Vector2 Sky = new(0.1f, 0.7f);

    private static C_MG_Corn Corn(GameHarness h) => (C_MG_Corn)h.Manager.a_levels[(int)E_Levels.corn];

    private static bool LoopPlaying(int id) => FieldPlayer.LoopPlaying(id);

    private static GameHarness Start(int seed = 1) => FieldPlayer.Start(E_Levels.corn, seed);

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void The_bot_ploughs_sows_grows_and_harvests_the_field_and_brings_its_medal_home(int seed)
    {
        using var h = Start(seed);
        var player = new FieldPlayer(h, E_Levels.corn);
        Assert.True(player.PlayToTheMap(), "no corn medal; the bot did: " + player.Log);
        Assert.Equal(0, h.Settings.GetInt("corn", -1));
        Assert.Equal(["corn", "road", "map"], h.Levels().Take(3));

        // Every stage spoke its line, in the order of the year.
        int[] lines =
        [
            VoiceId.HoldToDriveTheTractor, VoiceId.PlantTheSeeds, VoiceId.DragTheRainCloud, VoiceId.SprinklePlantFood,
            VoiceId.LetTheSunShine, VoiceId.CrowsEatTheGrain, VoiceId.BuildAScarecrow, VoiceId.ScarecrowToTheCrows,
            VoiceId.CutWithTheScythe, VoiceId.DriveTheHarvester, VoiceId.EverythingIntoTheBasket,
        ];
        var voices = h.Events("voice").Select(e => e.GetProperty("id").GetInt32()).Where(lines.Contains).Distinct().ToList();
        Assert.Equal(lines, voices);
    }

    [Fact]
    public void Lifting_the_finger_stops_the_plough_and_holding_again_drives_on_the_same_way()
    {
        using var h = Start();
        var corn = Corn(h);
        var tractor = corn.c_tractor!;
        Assert.True(h.RunUntil(() => tractor.m_work, 20), "the tractor never waited to be driven");
        var furrow = tractor.c_gradka[0];
        var x0 = tractor.Transform.LocalPosition.X;

        h.Touches.Drag([Sky, Sky], 0.05f, hold: 2);
        h.Run(0.6f);
        Assert.True(tractor.Transform.LocalPosition.X > x0, "holding a finger does not drive");
        h.Run(0.8f);
        Assert.True(LoopPlaying(LoopId.TractorEngine), "the engine is silent while driving");
        h.PlayGestures();
        h.Run(0.1f);

        var stopped = tractor.Transform.LocalPosition.X;
        var ploughed = furrow.m_step;
        Assert.True(ploughed is > 0 and < 1);
        Assert.False(C_Sound._get!.ma_loop.IsPlaying, "the engine runs on with nobody driving");
        h.Run(1);
        Assert.Equal(stopped, tractor.Transform.LocalPosition.X, 4);
        Assert.Equal(ploughed, furrow.m_step);
        Assert.True(tractor.m_work);

        h.Touches.Drag([Sky, Sky], 0.05f, hold: 0.5f);
        h.PlayGestures();
        Assert.True(tractor.Transform.LocalPosition.X > stopped, "the tractor turned round on the same furrow");
        Assert.True(furrow.m_step > ploughed);
        Assert.Equal(0, tractor.c_gradka[1].m_step);
    }

    [Fact]
    public void The_rain_fills_a_puddle_once_and_waters_the_patches_then_the_cloud_rises_away_for_good()
    {
        using var h = Start(3);
        var corn = Corn(h);
        var cloud = corn.c_cloud!;
        var player = new FieldPlayer(h, E_Levels.corn);
        Assert.True(player.PlayUntil(() => corn.m_idStep == C_MG_Corn.StepRain && cloud.mc_collider!.Enabled, 120), player.Log);

        // Held over a puddle, the rain fills it; it does not grow a second time.
        var puddle = cloud.c_publes[0];
        var grip = FieldPlayer.CareMovesCentre(cloud.GameObject);
        Vector2 Over(Transform t) => new(grip.X + (t.Position.X - cloud.mt_ray.Position.X), grip.Y);
        h.Touches.Drag([grip, Over(puddle.Transform)], 0.3f, hold: 1.5f);
        h.PlayGestures();
        h.Run(0.2f);
        Assert.True(puddle.m_used);
        var size = puddle.mt_puple.LocalScale.X;
        Assert.InRange(size, 0.5f, 1);
        Assert.All(cloud.c_target, t => Assert.False(t.m_used));
        Assert.True(cloud.mc_collider!.Enabled, "the cloud cannot be taken again while the field is dry");

        grip = FieldPlayer.CareMovesCentre(cloud.GameObject);
        h.Touches.Drag([grip, Over(puddle.Transform) + new Vector2(0.02f, 0)], 0.3f, hold: 1.5f);
        h.PlayGestures();
        h.Run(1.2f);
        Assert.Equal(size, puddle.mt_puple.LocalScale.X);

        // Watering every patch sends it up; while it rises nobody can take it back, and the level hears once.
        Assert.True(player.PlayUntil(() => cloud.c_target.All(t => t.m_used), 60), player.Log);
        Assert.False(cloud.mc_collider!.Enabled);
        h.Tap(FieldPlayer.CareMovesCentre(cloud.GameObject));
        h.Run(0.1f);
        Assert.False(cloud.mc_collider!.Enabled);
        Assert.True(h.RunUntil(() => !cloud.GameObject.ActiveSelf, 3));
        h.Run(1.5f);
        Assert.Equal(C_MG_Corn.StepPlantFood, corn.m_idStep);
        Assert.All(cloud.c_publes, p => Assert.Equal(0, p.mt_puple.LocalScale.X));
    }

    [Fact]
    public void While_the_scarecrow_board_is_open_the_crows_peck_on_and_a_piece_off_its_slot_goes_back()
    {
        using var h = Start(5);
        var corn = Corn(h);
        var window = corn.c_window!;
        var player = new FieldPlayer(h, E_Levels.corn);
        Assert.True(player.PlayUntil(() => window.GameObject.ActiveSelf && window.c_pazzle.All(p => p.mc_collider!.Enabled), 200), player.Log);

        // Taps on the crows under the dimming reach nobody: every crow stays on the field.
        foreach (var crow in corn.c_crow)
        {
            h.Tap(crow.mt_trans.Position.XY());
            h.Run(0.1f);
        }

        Assert.All(corn.c_crow, c => Assert.True(c.GameObject.ActiveInHierarchy && !c.m_used));

        // A piece let go on another piece's slot goes back to where it lay; on its own slot it fits.
        var piece = window.c_pazzle[0];
        var other = window.c_pazzle[1].c_target[0];
        var lay = piece.Transform.Position;
        h.Touches.Drag([FieldPlayer.CareMovesCentre(piece.GameObject), FieldPlayer.CareMovesCentre(other.GameObject)], 0.4f, hold: 0.15f);
        h.PlayGestures();
        h.Run(0.8f);
        Assert.Equal(lay.X, piece.Transform.Position.X, 3);
        Assert.Equal(lay.Y, piece.Transform.Position.Y, 3);
        Assert.False(piece.c_target[0].m_used);
        Assert.False(other.m_used);
        Assert.True(piece.mc_collider!.Enabled);
        Assert.Same(piece.mc_collider, h.World.Physics.OverlapPoint(FieldPlayer.CareMovesCentre(piece.GameObject)));

        h.Touches.Drag([FieldPlayer.CareMovesCentre(piece.GameObject), FieldPlayer.CareMovesCentre(piece.c_target[0].GameObject)], 0.4f, hold: 0.15f);
        h.PlayGestures();
        h.Run(0.3f);
        var slot = piece.c_target[0];
        Assert.True(slot.m_used, "a piece that missed once cannot be fitted");

        // The rest by the bot: the scarecrow chases each crow off once, and only then comes the scythe.
        Assert.True(player.PlayUntil(() => corn.m_idStep >= C_MG_Corn.StepScythe, 120), player.Log);
        Assert.All(corn.c_crow, c => Assert.True(c.m_used));
        Assert.False(window.c_pugalo!.GameObject.ActiveSelf);
        Assert.Single(h.Events("voice"), e => e.GetProperty("id").GetInt32() == VoiceId.CutWithTheScythe);
    }

    public static TheoryData<int, int> Harvests => new()
    {
        // Sheaves made by the harvester, and what the basket then wants.
        { 0, 0 },
        { 1, 1 },
        { 3, 3 },
        { 5, 3 },
    };

    [Theory]
    [MemberData(nameof(Harvests))]
    public void The_basket_wants_the_sheaves_there_are_three_at_most_and_the_game_is_won_with_them(int made, int wanted)
    {
        using var h = Start(2);
        var corn = Corn(h);
        var harvester = corn.c_kosilka!;
        var player = new FieldPlayer(h, E_Levels.corn);
        Assert.True(player.PlayUntil(() => harvester.m_work, 300), player.Log);

        // A field with five sheaves to make, two more than the scene holds; the sheaf the harvester made as it drove
        // in is taken back. The harvester is stopped, and the ears are laid under it one by one.
        harvester.m_work = false;
        harvester.StopAllCoroutines();
        var first = harvester.c_wheet[0];
        var extra = Enumerable.Range(3, 2).Select(i => CornScene.Sheaf(first.mt_startParent, first.m_startPos + new Vector3(0.2f * (i - 2), 0, 0), i)).ToList();
        harvester.c_wheet = [.. harvester.c_wheet, .. extra];
        harvester.ms_wheet = [.. harvester.c_wheet.Select(s => s.Transform.Find("React/Visual/Sheaf")!.GameObject.GetComponent<SpriteRenderer>()!)];
        foreach (var sheaf in harvester.c_wheet)
        {
            sheaf.f_Init();
        }

        harvester.m_id = 0;
        harvester.m_count = 0;

        // One ear more than the sheaves need; with every sheaf made, two more (no sheaf is left for them).
        var gather = (made * 2) + (made == harvester.c_wheet.Length ? 2 : 1);
        for (var ears = 0; ears < gather; ears++)
        {
            var ear = harvester.c_gradka[ears % harvester.c_gradka.Length];
            ear.f_Init();
            ear.f_Activ();
            h.Run(0.4f);
            var under = harvester.Transform.Position.XY() - FieldPlayer.CareMovesCentre(ear.GameObject) + ear.Transform.Position.XY();
            ear.Transform.Position = new Vector3(under.X, under.Y, ear.Transform.Position.Z);
            harvester.f_Ray();
            h.Run(0.3f);
        }

        Assert.Equal(made, harvester.c_wheet.Count(s => s.GameObject.ActiveSelf));
        harvester.f_Harvest();
        h.Run(0.5f);
        if (wanted == 0)
        {
            Assert.True(C_Final._get!.m_work, "with nothing to carry the game is not won");
        }
        else
        {
            Assert.Equal(wanted, C_Basket._get!.m_countWork);
        }

        Assert.True(player.PlayToTheMap(120), "no corn medal; the bot did: " + player.Log);
    }
}
