/*
 * Checks the parental gate, which shows three numbers to be tapped in order and calls back with
 * true on a pass. ShellPlay opens it, taps its keys and waits for it to open or close, while the
 * tests read its state from ShellPlay.Gate, where m_idUsed holds the numbers still to be tapped.
 * The gate also holds the game's input while open and hands it back on closing. Closing takes
 * time, so a test waits for it to end before opening the gate again.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class GateTests
{
    [Fact]
    public void The_three_numbers_in_order_pass_the_gate_once_and_close_it()
    {
        using var h = new GameHarness();
        h.Boot();
        var passes = new List<bool>();
        ShellPlay.Open(h, passes.Add);
        // The copy is needed because each right tap removes a number from the live list.
        var task = ShellPlay.Gate.m_idUsed.ToList();
        Assert.Equal(3, task.Distinct().Count());
        Assert.All(task, n => Assert.InRange(n, 1, ParentScene.KeyCount));

        ShellPlay.TapKey(h, task[0]);
        ShellPlay.TapKey(h, task[1]);
        Assert.Empty(passes);
        Assert.True(ShellPlay.Gate.c_buttons.Single(b => b.m_id == task[0]).m_done);
        ShellPlay.TapKey(h, task[2]);
        // The callback comes with the third tap, before the gate has finished closing. The same
        // check after the wait shows that closing does not call it a second time.
        Assert.Equal([true], passes);
        ShellPlay.WaitUntilClosed(h);
        Assert.Equal([true], passes);
        Assert.True(h.InputEnabled);
    }

    [Fact]
    public void A_wrong_key_draws_a_new_task_and_clears_what_was_tapped_and_a_done_key_ignores_taps()
    {
        using var h = new GameHarness();
        h.Boot();
        var passes = new List<bool>();
        ShellPlay.Open(h, passes.Add);
        var gate = ShellPlay.Gate;
        var first = gate.m_idUsed[0];
        ShellPlay.TapKey(h, first);
        // The second tap is on a key already done. Two numbers left means it was ignored; had it
        // counted as wrong, a new task would have brought the count back to three.
        ShellPlay.TapKey(h, first);
        Assert.Equal(2, gate.m_idUsed.Count);
        Assert.False(gate.c_buttons.Single(b => b.m_id == first).IsCoroutineRunning(nameof(_ButtonNambers.IEReact)));

        var wrong = ShellPlay.WrongKey();
        ShellPlay.TapKey(h, wrong);
        // Three numbers again means a new task was drawn, so the earlier right tap no longer
        // counts.
        Assert.Equal(3, gate.m_idUsed.Count);
        Assert.All(gate.c_buttons, b => Assert.False(b.m_done));
        Assert.All(gate.c_buttons, b => Assert.Equal(ParentScene.KeyColors[0], b.ms_sr.Color));
        Assert.Contains(gate.c_buttons, b => b.IsCoroutineRunning(nameof(_ButtonNambers.IEReact)));
        Assert.True(gate.m_open);
        Assert.Empty(passes);

        // The new task can be passed as usual.
        h.Run(0.5f);
        ShellPlay.Pass(h);
        Assert.Equal([true], passes);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(2024)]
    [InlineData(99991)]
    public void Random_taps_pass_the_gate_less_than_once_in_a_hundred_tries(int seed)
    {
        using var h = new GameHarness(seed: seed);
        h.Boot();
        var passes = 0;
        ShellPlay.Open(h, _ => passes++);
        // Not the game's own seed: the game draws its tasks from a System.Random of that seed, and the same stream
        // here would line the taps up with the tasks.
        var rng = new System.Random(unchecked((seed * 7919) + 104729));
        // Integer division makes this 666 tries, so the limit is 6.66 and at most 6 passes are
        // allowed.
        const int taps = 2000;
        for (var i = 0; i < taps; i++)
        {
            // A pass closes the gate, so it is opened again before the next tap; otherwise the
            // remaining taps would meet no keys and the count would prove nothing.
            if (!ShellPlay.Gate.m_open)
            {
                ShellPlay.WaitUntilClosed(h);
                ShellPlay.Open(h, _ => passes++);
            }

            ShellPlay.TapKey(h, rng.Next(1, ParentScene.KeyCount + 1));
        }

        // A try is three taps; keeping the progress after a wrong key would pass about one try in twenty.
        Assert.True(passes < taps / 3 / 100.0, $"{passes} passes in {taps} random taps.");
    }

    [Fact]
    public void The_close_button_closes_without_calling_back_and_opening_twice_draws_one_task()
    {
        using var h = new GameHarness();
        h.Boot();
        var passes = new List<bool>();
        ShellPlay.Open(h, passes.Add);
        var task = ShellPlay.Gate.m_idUsed.ToList();
        // Activating an open gate must keep the task on show, or the numbers would change under
        // the person tapping them.
        ShellPlay.Gate.f_Activ(true, passes.Add);
        Assert.Equal(task, ShellPlay.Gate.m_idUsed);

        h.Tap(ShellPlay.Gate.c_close.Transform.Position.XY());
        ShellPlay.WaitUntilClosed(h);
        Assert.Empty(passes);
        Assert.True(h.InputEnabled);
    }

    [Fact]
    public void Closing_the_gate_gives_the_game_back_the_input_it_had_or_asked_for_meanwhile()
    {
        using var h = new GameHarness();
        h.Boot();

        // Blocked before (a level switch under way): still blocked after.
        C_TouchController.f_DoneTouch(false);
        ShellPlay.Open(h);
        ShellPlay.Gate.f_Activ(false, null);
        ShellPlay.WaitUntilClosed(h);
        Assert.False(h.InputEnabled);

        // The game enables its input while the gate is open: it stays held until the gate closes.
        ShellPlay.Open(h);
        // The request is remembered, not applied: input stays off now and comes on with the call
        // that closes the gate, without waiting for the closing to end.
        C_TouchController.f_DoneTouch(true);
        Assert.False(h.InputEnabled);
        ShellPlay.Gate.f_Activ(false, null);
        Assert.True(h.InputEnabled);

        // Closing a closed gate changes nothing.
        ShellPlay.WaitUntilClosed(h);
        C_TouchController.f_DoneTouch(false);
        // The input was switched off after the gate had closed. If a second close handed back the
        // remembered state again, it would wrongly be switched on.
        ShellPlay.Gate.f_Activ(false, null);
        Assert.False(h.InputEnabled);
    }

    [Fact]
    public void A_drag_under_way_when_the_gate_opens_is_released_and_gets_nothing_more()
    {
        using var h = new GameHarness();
        h.Boot();
        var spy = SpyReceiver.At(new Vector2(-0.5f, -0.5f));
        h.Touches.Drag([new Vector2(-0.5f, -0.5f), new Vector2(0.3f, -0.2f)], 1f);
        // Ten steps into a drag of one second the finger is still down, which is the state this
        // test needs.
        h.Step(10);
        Assert.Equal("down", spy.Calls[0]);
        ShellPlay.Gate.f_Activ(true, null);
        // The release is sent within the call that opens the gate, so the receiver is not left
        // waiting for a finger that it will no longer hear of.
        Assert.Equal("up", spy.Calls[^1]);
        var calls = spy.Calls.Count;
        h.PlayGestures();
        ShellPlay.WaitUntilOpen(h);
        Assert.Equal(calls, spy.Calls.Count);
    }

    [Fact]
    public void With_fewer_than_three_keys_the_gate_stays_closed_and_the_game_keeps_its_input()
    {
        using var h = new GameHarness();
        h.Boot();
        // A task needs three different numbers, which two keys cannot give. The gate must refuse
        // before it takes the input, since a gate that never opens would have no closing to give
        // it back.
        ShellPlay.Gate.c_buttons = ShellPlay.Gate.c_buttons[..2];
        ShellPlay.Gate.f_Activ(true, null);
        h.Run(0.5f);
        Assert.False(ShellPlay.Gate.GameObject.ActiveSelf);
        Assert.True(h.InputEnabled);
    }

    [Fact]
    public void On_a_square_screen_the_keypad_halves_sit_halfway_out_and_shrink_to_two_thirds()
    {
        using var h = new GameHarness(screenWidth: 1080, screenHeight: 1080);
        h.Boot();
        var halves = ShellPlay.Gate.c_scaller;
        // Sorting makes the check independent of which half comes first in the array, and rounding
        // allows for float error.
        Assert.Equal([-0.5f, 0.5f], halves.Select(s => MathF.Round(s.Transform.LocalPosition.X, 3)).Order());
        Assert.All(halves, s => Assert.Equal(0.67f, s.Transform.LocalScale.X, 3));

        // Opening plays the grown-ups' line.
        ShellPlay.Open(h);
        Assert.Contains(h.Events("voice"), e => e.GetProperty("id").GetInt32() == 126);
    }
}
