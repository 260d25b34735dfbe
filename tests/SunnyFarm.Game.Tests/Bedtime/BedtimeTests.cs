/*
 * Plays the evening of a farm with a time limit from start to end: warning, waiting for a held
 * finger, sleep on the map, and the grown-up's choice between more time and quitting. A
 * GameHarness runs the whole game, and the tests drive it by touches and simulated time, then read
 * the stage of C_Bedtime and the logged events. The order of steps matters, as each stage is
 * reached only by playing through the one before it.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class BedtimeTests
{
    [Fact]
    public void At_bedtime_the_farm_warns_waits_for_the_finger_falls_asleep_on_the_map_and_a_grown_up_adds_ten_minutes()
    {
        using var h = new GameHarness(E_Levels.cow, start: new GameStart(E_Levels.cow) { TimeLimitMinutes = 3 });
        h.Boot();
        var bedtime = C_Bedtime._get!;
        // A value stored before bedtime, read again after the farm has fallen asleep to show that
        // sleeping does not wipe it.
        h.Settings.SetInt("pig", 2);

        // With a limit of 3 minutes the end lies at 180 s, and the warning is expected at 60 s,
        // two minutes ahead of it.
        h.RunUntil(() => bedtime.e_stage == C_Bedtime.E_Stage.Warned, 70);
        Assert.InRange(h.Time, 59.9f, 60.1f);
        Assert.Contains(h.Events("voice"), e => e.GetProperty("id").GetInt32() == VoiceId.SoonTimeToRest);
        Assert.True(bedtime.ms_dusk!.GameObject.ActiveSelf);

        // At the end a finger is down on something of the game's: the farm waits until it lets go.
        h.RunUntil(() => h.Time >= 178f && h.InputEnabled, 130);
        var toy = new GameObject("Toy", h.Level!.Transform);
        toy.Transform.Position = new Vector3(0.3f, -0.3f, -8f);
        toy.AddComponent<Held>();
        SceneKit.AddBox(toy, new Vector2(0.3f, 0.3f));
        // The finger stays down for about 6.2 s. The 3 s run below therefore crosses the 180 s
        // mark with the toy still held, and the stage must be Ending, not yet asleep.
        h.Touches.Drag([new Vector2(0.3f, -0.3f), new Vector2(0.35f, -0.3f)], 0.2f, hold: 6f);
        h.Run(3f);
        Assert.NotNull(C_TouchController._get!.c_touch);
        Assert.Equal(C_Bedtime.E_Stage.Ending, bedtime.e_stage);
        // Plays the gesture to its end, so the finger lifts and the farm may go on to sleep.
        h.PlayGestures();
        Assert.True(h.RunUntil(bedtime.f_Asleep, 40), "the farm did not fall asleep");
        Assert.IsType<C_MG_Map>(h.Level);
        Assert.Contains(h.Events("voice"), e => e.GetProperty("id").GetInt32() == VoiceId.GoodnightSleepTight);
        Assert.Equal(["warn", "sleep"], h.Events("bedtime").Select(e => e.GetProperty("stage").GetString()));
        Assert.Equal(MusicId.Lullaby, h.Events("music").Last().GetProperty("id").GetInt32());

        // Asleep: the night darkens, the child's taps reach nothing and no level changes; the medals stay.
        var levels = h.Levels().Count;
        h.Run(C_Bedtime.FadeSeconds);
        Assert.Equal(C_Bedtime.NightAlpha, bedtime.ms_night.Color.A, 3);
        var sun = C_MG_Map._get!.GameObject.GetComponentInChildren<C_Sun>(true)!.GameObject;
        Assert.False(sun.ActiveSelf);
        foreach (var place in C_MG_Map._get!.c_choise)
        {
            h.Tap(place.Transform.Position.XY());
        }

        h.Run(3);
        Assert.False(h.InputEnabled);
        Assert.Equal(levels, h.Levels().Count);
        Assert.Equal(2, h.Settings.GetInt("pig"));

        // Without the lock too, the padlock is the grown-up's way: hold, pass, then ten more minutes.
        var padlock = h.Find<_LockCorner>();
        Assert.True(padlock.GameObject.ActiveInHierarchy);
        // A drag from the padlock to the padlock is a press without movement, held slightly longer
        // than HoldSeconds so that it surely counts.
        h.Touches.Drag([padlock.Transform.Position.XY(), padlock.Transform.Position.XY()], 1f / 60f, hold: _LockCorner.HoldSeconds + 0.2f);
        h.PlayGestures();
        ShellPlay.WaitUntilOpen(h);
        ShellPlay.Pass(h);
        // Passing the grown-up check must not quit by itself; it only leads to the choice between
        // the two keys.
        Assert.False(h.World.Platform.QuitRequested);
        ShellPlay.WaitUntilClosed(h);
        var more = bedtime.c_keys.Single(k => k.m_more);
        h.Run(0.5f);
        h.Tap(more.Transform.Position.XY());
        Assert.Equal(C_Bedtime.E_Stage.Playing, bedtime.e_stage);
        Assert.True(h.RunUntil(() => h.InputEnabled, 3));
        Assert.False(bedtime.ms_night.GameObject.ActiveSelf);
        Assert.True(sun.ActiveSelf);
        Assert.False(padlock.GameObject.ActiveInHierarchy);
        // The new end is counted from the tap on the key. The 5 s of slack cover the time that has
        // run since, at most 3 s of it spent waiting for input.
        Assert.InRange(bedtime.m_end - h.World.Time.TimeAsDouble, C_Bedtime.MoreSeconds - 5, C_Bedtime.MoreSeconds);
    }

    [Fact]
    public void Quitting_at_bedtime_ends_the_run_and_without_a_limit_nothing_happens()
    {
        // The block disposes the first harness before the second is built, since both reach the
        // bedtime through the static C_Bedtime._get.
        using (var h = new GameHarness(E_Levels.map, start: new GameStart(E_Levels.map) { TimeLimitMinutes = 1 }))
        {
            h.Boot();
            Assert.True(h.RunUntil(C_Bedtime._get!.f_Asleep, 100), "the farm did not fall asleep");
            // A choice left alone goes away again, so that a child does not find it.
            C_Bedtime._get!.f_ShowChoice();
            h.Run(C_Bedtime.ChoiceSeconds + 1);
            Assert.All(C_Bedtime._get.c_keys, k => Assert.False(k.GameObject.ActiveSelf));
            C_Bedtime._get.f_ShowChoice();
            h.Run(0.5f);
            h.Tap(C_Bedtime._get.c_keys.Single(k => !k.m_more).Transform.Position.XY());
            Assert.True(h.World.Platform.QuitRequested);
        }

        using (var h = new GameHarness(E_Levels.map))
        {
            h.Boot();
            h.Run(5);
            // An end of 0 is how a game without a time limit is recognised.
            Assert.Equal(0, C_Bedtime._get!.m_end);
            Assert.Empty(h.Events("bedtime"));
        }
    }

    /// <summary>Something of the game's that a finger holds (a tool being dragged).</summary>
    private sealed class Held : Component, I_Touch
    {
        /// <summary>
        /// Returning itself makes this the touch that C_TouchController holds in c_touch while the
        /// finger is down.
        /// </summary>
        public I_Touch? f_Down(Vector2 _pos) => this;

        public void f_Drag(Vector2 _pos)
        {
        }

        public void f_Up(Vector2 _pos)
        {
        }
    }
}
