using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class FairTests
{
    /// <summary>A height below the stalls, on the path in front of them.</summary>
    private const float Low = FairPlay.Low;

    [Theory]
    [InlineData(1, E_Character.Zaza)]
    [InlineData(2, E_Character.Nuru)]
    [InlineData(3, E_Character.Lulo)]
    public void From_the_map_the_fair_pans_to_its_left_end_and_the_chosen_guide_walks_in_and_greets(int seed, E_Character chosen)
    {
        using var h = new GameHarness(E_Levels.map, seed);
        h.Settings.SetInt("Character", (int)chosen);
        h.ReachLevel(E_Levels.map);
        h.Tap(h.PlacePosition(E_Levels.fair));
        Assert.True(h.RunUntil(() => h.Level is C_MG_Fair, 4));
        var fair = h.Fair();
        var left = h.World.MainCamera!.ScreenToWorldPoint(Vector3.Zero).X;

        // The pan starts half-way and touch stays blocked until it is over.
        Assert.InRange(h.PanoramaX(), left - (FairScene.Target / 2) - 0.05f, left - (FairScene.Target / 2) + 0.05f);
        h.Run(3);
        Assert.False(h.InputEnabled);
        Assert.True(h.RunUntil(() => h.InputEnabled, 1));
        Assert.Equal(left, h.PanoramaX(), 3);
        Assert.False(fair.m_start);
        Assert.Contains(97, h.Voices());
        Assert.True(HubPlay.ButtonShown(E_Button.backMap));

        // Only the chosen guide walks in, to its place, with footsteps; one other guide serves at the fruit stall.
        var guide = fair.c_character[(int)chosen];
        Assert.Single(fair.c_character, g => g.GameObject.ActiveSelf);
        Assert.True(guide.GameObject.ActiveSelf);
        Assert.Contains(h.Events("loop"), e => e.GetProperty("id").GetInt32() == 18);
        h.Run(2.2f);
        Assert.Equal(0, guide.Transform.LocalPosition.X, 3);
        var seller = Assert.Single(Enumerable.Range(0, 3), i => fair.a_animCharacterFruit[i].GameObject.ActiveSelf);
        Assert.NotEqual((int)chosen, seller);
    }

    [Fact]
    public void A_drag_scrolls_and_a_fling_past_either_end_is_held_at_the_limit()
    {
        using var h = new GameHarness(E_Levels.fair, 4);
        h.OpenFair();
        var fair = h.Fair();
        var left = fair.m_pos.X;
        var right = fair.m_pos.Y;
        Assert.Equal(-FairScene.Target, right, 3);

        // A drag to the right at the left end (below the stalls): the panorama does not leave its end, not even for a frame.
        h.Touches.Drag([new Vector2(-1, Low), new Vector2(1.2f, Low)], 0.3f);
        while (!h.Touches.IsIdle)
        {
            h.Step();
            Assert.True(h.PanoramaX() <= left + 1e-4f, $"panorama at {h.PanoramaX()} past its left end {left}");
        }

        // Slow drags follow the finger.
        var x0 = h.PanoramaX();
        h.Touches.Drag([new Vector2(0.8f, Low), new Vector2(-0.8f, Low)], 1.5f, hold: 0.5f);
        h.PlayGestures();
        Assert.InRange(h.PanoramaX(), x0 - 1.65f, x0 - 1.55f);

        // Hard flings to the left: the glide after each release carries on and stops at the right end.
        for (var i = 0; i < 8; i++)
        {
            h.Touches.Drag([new Vector2(1.4f, Low), new Vector2(-1.4f, Low)], 0.15f);
            while (!h.Touches.IsIdle)
            {
                h.Step();
                Assert.True(h.PanoramaX() >= right - 1e-4f, $"panorama at {h.PanoramaX()} past its right end {right}");
            }

            var released = h.PanoramaX();
            h.Step(3);
            Assert.True(fair.m_inertia || h.PanoramaX() <= right + 1e-4f);
            Assert.True(h.PanoramaX() <= released + 1e-4f, "the glide goes on in the direction of the fling");
        }

        // A glide fades over a tenth of the last frame's move per 0.04 s: a hard fling glides for seconds, held at the end.
        h.Run(3);
        Assert.Equal(right, h.PanoramaX(), 4);
        h.Run(8);
        Assert.False(fair.m_inertia);
        Assert.Equal(right, h.PanoramaX(), 4);
    }

    [Theory]
    [InlineData(E_Levels.dog)]
    [InlineData(E_Levels.duckSwim)]
    [InlineData(E_Levels.horseRun)]
    [InlineData(E_Levels.tractor)]
    [InlineData(E_Levels.fruitNinza)]
    public void A_tap_on_a_stall_cheers_squashes_it_and_opens_its_game(E_Levels game)
    {
        using var h = new GameHarness(E_Levels.fair, 5);
        h.OpenFair();
        h.ScrollTo(game);
        var stall = h.Stall(game);
        var effects = h.Effects().Count;
        h.Tap(h.StallAt(game));

        Assert.False(h.InputEnabled);
        Assert.All(stall.a_anim, a => Assert.Equal("Happy", a.ma_anim!.CurrentState));
        Assert.Equal("Happy", h.Fair().c_character[(int)E_Character.Zaza].ma_anim!.CurrentState);
        h.Run(1f / 6);
        Assert.InRange(stall.Transform.LocalScale.X, 0.89f, 0.97f);
        Assert.True(h.RunUntil(() => h.Level == h.Manager.a_levels[(int)game], 4));
        Assert.Equal(["fair", game.ToString()], h.Levels());
        Assert.True(h.Effects().Count > effects, "the stall's figures call out");
    }

    [Fact]
    public void A_release_that_ends_a_scroll_or_lands_between_stalls_starts_no_game()
    {
        using var h = new GameHarness(E_Levels.fair, 6);
        h.OpenFair();

        // A short drag that ends on the dog's stall scrolls, and opens nothing.
        var at = h.StallAt(E_Levels.dog);
        h.Drag(at + new Vector2(0.3f, 0), at, 0.3f);
        h.Run(2);
        Assert.True(h.InputEnabled);
        Assert.IsType<C_MG_Fair>(h.Level);

        // A tap between two stalls, on the bunting pole's ground.
        var between = (h.StallAt(E_Levels.dog) + h.StallAt(E_Levels.duckSwim)) / 2;
        h.Tap(new Vector2(between.X, -0.3f));
        h.Run(2);
        Assert.True(h.InputEnabled);
        Assert.Equal(["fair"], h.Levels());
        Assert.All(h.Fair().c_choise, c => Assert.False(c.mc_collider!.Enabled));
        Assert.True(h.Fair().mc_collider.Enabled);
    }

    [Fact]
    public void Losing_focus_during_a_scroll_over_a_stall_at_the_origin_opens_nothing()
    {
        using var h = new GameHarness(E_Levels.fair, 7);
        h.OpenFair();
        h.ScrollTo(E_Levels.horseRun);
        Assert.InRange(h.StallAt(E_Levels.horseRun).X, -0.3f, 0.3f);
        Assert.InRange(h.StallAt(E_Levels.horseRun).Y, -0.5f, 0.5f);

        // A finger rests on the fair without moving; the app loses focus: its release comes at the world origin.
        h.Touches.Drag([new Vector2(0.2f, -0.2f), new Vector2(0.2f, -0.2f)], 0.5f, hold: 3);
        h.Run(0.3f);
        Assert.True(h.Fair().m_muve);
        h.World.SendApplicationFocus(false);
        h.Touches.Clear();
        h.Run(3);

        Assert.Equal(["fair"], h.Levels());
        Assert.True(h.InputEnabled);
        Assert.False(h.Fair().m_muve);
        Assert.All(h.Fair().c_choise, c => Assert.False(c.mc_collider!.Enabled));
        Assert.True(h.Fair().mc_collider.Enabled);

        // The fair still takes taps.
        h.Tap(h.StallAt(E_Levels.horseRun));
        Assert.True(h.RunUntil(() => h.Level is C_MG_HorseRun, 4));
    }

    [Fact]
    public void Back_from_a_game_the_fair_is_as_it_was_left_and_the_map_brings_the_opening_back()
    {
        using var h = new GameHarness(E_Levels.fair, 8);
        h.OpenFair();
        h.ScrollTo(E_Levels.tractor);
        var x = h.PanoramaX();
        var seller = Array.FindIndex(h.Fair().a_animCharacterFruit, a => a.GameObject.ActiveSelf);
        h.Tap(h.StallAt(E_Levels.tractor));
        h.ReachLevel(E_Levels.tractor);
        var voices = h.Voices().Count;
        h.Press(E_Button.backFair);

        // Straight back: no pan, no greeting, the same place and figures.
        Assert.True(h.RunUntil(() => h.Level is C_MG_Fair, 4));
        Assert.True(h.RunUntil(() => h.InputEnabled, 1.5f));
        Assert.Equal(x, h.PanoramaX(), 4);
        Assert.DoesNotContain(97, h.Voices().Skip(voices));
        Assert.Equal(seller, Array.FindIndex(h.Fair().a_animCharacterFruit, a => a.GameObject.ActiveSelf));
        Assert.Equal(0, h.Fair().c_character[(int)E_Character.Zaza].Transform.LocalPosition.X, 3);
        Assert.True(HubPlay.ButtonShown(E_Button.backMap));

        // Through the map the opening is due again.
        h.Press(E_Button.backMap);
        h.ReachLevel(E_Levels.map);
        Assert.True(h.Fair().m_start);
        h.Tap(h.PlacePosition(E_Levels.fair));
        h.OpenFair();
        Assert.Equal(h.Fair().m_pos.X, h.PanoramaX(), 3);
        Assert.Equal(2, h.Voices().Count(v => v == 97));
    }
}
