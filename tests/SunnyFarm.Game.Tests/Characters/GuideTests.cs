/*
 * Checks how a guide figure walks, speaks and hands a number back to its caller, and how the
 * chosen guide is stored. The private Guide helper places a hidden figure in a booted game; the
 * tests then drive it directly and let harness time pass. Requests carry a voice line, a number
 * and a callback, and the callback receives that number when the line is over. Time limits come
 * from the length of the line, so they follow the sound and are not fixed here.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class GuideTests
{
    /// <summary>A guide of Zaza placed in the running game, as a care game places its guides.</summary>
    private static C_CharactersGame Guide(GameHarness h)
    {
        // The guide is a child of this stand, so its LocalPosition is measured from the entry
        // point: X is 0 where it comes in and StagePlace where it speaks, wherever the stand is.
        var stand = new GameObject("GuideStand");
        stand.Transform.Position = new Vector3(2f, -0.5f, 0);
        var guide = GuideActors.Build<C_CharactersGame>((int)E_Character.Zaza, stand.Transform, 100);
        guide.f_Init();
        return guide;
    }

    [Fact]
    public void A_guide_walks_in_speaks_its_line_and_then_hands_over_exactly_the_number_asked_for()
    {
        using var h = new GameHarness();
        h.Boot();
        var guide = Guide(h);
        var handed = new List<int>();
        // 26 is the voice line and 8 the number that must come back through the callback.
        guide.f_SetWork(26, 8, handed.Add);
        Assert.True(guide.GameObject.ActiveSelf);
        Assert.Equal("Walk", guide.ma_anim!.CurrentState);
        // The figure is mirrored for the way in; the walk off stage expects 1 instead.
        Assert.Equal(-1f, guide.Transform.LocalScale.X);

        // The walk in has to be over within 1.05 seconds, and the callback must still be waiting
        // for the line.
        h.Run(1.05f);
        Assert.Equal(C_CharactersGame.StagePlace, guide.Transform.LocalPosition.X, 3);
        Assert.Equal("Speak", guide.ma_anim.CurrentState);
        Assert.Empty(handed);

        // The wait for this line sets how long the test runs on, with 0.05 seconds of slack. The
        // range check keeps a zero or endless wait from passing unnoticed.
        var line = C_Sound._get!.f_GetWait(26);
        Assert.InRange(line, 0.5f, 3.6f);
        h.Run(line + 0.05f);
        Assert.Equal([8], handed);
        Assert.Equal("Idle", guide.ma_anim.CurrentState);

        // Already on stage: the next request speaks without walking.
        guide.f_SetWork(27, 0, handed.Add);
        Assert.Equal("Speak", guide.ma_anim.CurrentState);
        Assert.Equal(C_CharactersGame.StagePlace, guide.Transform.LocalPosition.X, 3);
        h.Run(C_Sound._get.f_GetWait(27) + 0.05f);
        Assert.Equal([8, 0], handed);
    }

    [Fact]
    public void With_the_voice_off_the_guide_never_walks_and_hands_over_in_the_same_frame()
    {
        using var h = new GameHarness();
        h.Boot();
        // The value 2 turns the voice off, which leaves the guide no line to wait for.
        C_Sound._get!.m_voice = 2;
        var guide = Guide(h);
        var handed = new List<int>();
        // Counted beforehand, so lines recorded before this point do not matter to the last
        // assert.
        var voices = h.Events("voice").Count;

        guide.f_SetWork(26, 5, handed.Add);
        // No frame is run between the request and this check, so the callback must have been
        // called inside f_SetWork itself.
        Assert.Equal([5], handed);
        Assert.True(guide.GameObject.ActiveSelf);
        Assert.Equal(0f, guide.Transform.LocalPosition.X);

        guide.f_Diactiv(33, 6, handed.Add);
        Assert.Equal([5, 6], handed);
        h.Run(1);
        // A whole second passes here, which would reveal a walk that started late.
        Assert.Equal(0f, guide.Transform.LocalPosition.X);
        Assert.Equal(voices, h.Events("voice").Count);
    }

    [Fact]
    public void A_guide_asked_to_leave_from_its_entry_point_speaks_at_once_and_from_the_stage_walks_off_first()
    {
        using var h = new GameHarness();
        h.Boot();
        var guide = Guide(h);
        var handed = new List<int>();
        // Shows the guide at its entry point without a walk, so X is 0 and there is no way to go
        // before it speaks.
        guide.f_Activ(true);
        guide.f_Diactiv(26, 1, handed.Add);
        Assert.Equal("Speak", guide.ma_anim!.CurrentState);
        h.Run(C_Sound._get!.f_GetWait(26) + 0.05f);
        Assert.Equal([1], handed);

        // Puts the guide on stage by hand, so that f_Diactiv finds it away from the entry point
        // and has to walk it back to 0 first.
        guide.Transform.LocalPosition = new Vector3(C_CharactersGame.StagePlace, 0, 0);
        guide.f_Diactiv(26, 2, handed.Add);
        Assert.Equal("Walk", guide.ma_anim.CurrentState);
        Assert.Equal(1f, guide.Transform.LocalScale.X);
        h.Run(1.05f);
        Assert.Equal(0f, guide.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Triggers_fired_at_a_hidden_figure_are_lost_while_its_float_parameters_are_kept()
    {
        using var h = new GameHarness();
        h.Boot();
        var guide = Guide(h);
        // Both calls are made while the figure is still hidden: the Happy trigger must be gone
        // once it is shown, while the value 0.7 for Work must remain.
        guide.f_SetAnimation(E_Animation.Happy);
        guide.f_SetBlend(E_Animation.Work, 0.7f);
        guide.f_Activ(true);
        Assert.Equal("Idle", guide.ma_anim!.CurrentState);
        Assert.Same(guide.ma_rac[0], guide.ma_anim.Controller);
        Assert.Equal(0.7f, guide.ma_anim.GetFloat("Work"));

        guide.f_Activ(false);
        // Controller 0 is worn while the figure is shown and controller 1 after it is hidden, and
        // showing it again must bring back the first.
        Assert.Same(guide.ma_rac[1], guide.ma_anim.Controller);
        guide.f_Activ(true);
        Assert.Same(guide.ma_rac[0], guide.ma_anim.Controller);
    }

    [Fact]
    public void The_happy_reaction_plays_a_sound_from_its_range_upper_end_excluded_or_none_without_one()
    {
        using var h = new GameHarness();
        h.Boot();
        h.Run(1);
        var guide = Guide(h);
        guide.f_Activ(true);
        // X is the first id of a range and Y the end that is left out, so 80 to 83 allows 80, 81
        // and 82. Both entries are equal, so the expected ids do not depend on which one is used.
        guide.m_randomSound = [new Vector2(80, 83), new Vector2(80, 83)];
        var ids = new HashSet<int>();
        // With even draws from three ids, the chance that one is still missing after 60 rounds is
        // about 3 × (2/3)^60, less than one in ten billion.
        for (var i = 0; i < 60; i++)
        {
            var before = h.Events("effect").Count;
            guide.f_HappyRandom();
            // Skipping the events counted before the call leaves just the sounds of this round.
            ids.UnionWith(h.Events("effect").Skip(before).Select(e => e.GetProperty("id").GetInt32()));
            Assert.Contains(guide.ma_anim!.CurrentState, new[] { "Happy", "Happy_2" });
            h.Run(0.3f);
        }

        Assert.Subset(new HashSet<int> { 80, 81, 82 }, ids);
        Assert.Equal(3, ids.Count);

        // With no ranges at all the reaction must still run without failing, and add no effect.
        guide.m_randomSound = [];
        var count = h.Events("effect").Count;
        guide.f_HappyRandom();
        Assert.Equal(count, h.Events("effect").Count);
    }

    [Fact]
    public void A_fresh_install_plays_with_Zaza_and_a_chosen_guide_is_kept_across_a_restart()
    {
        // All three harnesses share this folder, and each is disposed before the next one boots,
        // which plays the part of a restart.
        var dir = Directory.CreateTempSubdirectory("sunny-farm-test-").FullName;
        using (var h = new GameHarness(dataDir: dir))
        {
            h.Boot();
            Assert.Equal(E_Character.Zaza, C_CharacterController._get!.e_character);
            C_CharacterController._get.f_ChoiseCharacter(E_Character.Lulo);
        }

        using (var again = new GameHarness(dataDir: dir))
        {
            again.Boot();
            Assert.Equal(E_Character.Lulo, C_CharacterController._get!.e_character);
        }

        // A stored number that stands for no guide must lead back to Zaza and not stop the boot.
        File.WriteAllText(Path.Combine(dir, "settings.json"), "{\"Character\": 9}");
        using (var damaged = new GameHarness(dataDir: dir))
        {
            damaged.Boot();
            Assert.Equal(E_Character.Zaza, C_CharacterController._get!.e_character);
        }

        Directory.Delete(dir, true);
    }
}
