/*
 * Feeds hand-made window events into a WindowInput that watches no window, then checks the mouse
 * steps and key commands it hands back.
 */
using SunnyFarm.Desktop.Input;

namespace SunnyFarm.Desktop.Tests;

public sealed class WindowInputTests
{
    [Fact]
    public void Presses_and_releases_that_came_within_one_frame_reach_the_game_one_step_each_in_order()
    {
        var input = new WindowInput(watchWindow: false);
        input.Add(new WindowEvent(WindowEventKind.Moved, 5, 5));
        input.Add(new WindowEvent(WindowEventKind.ButtonDown, 10, 20));
        input.Add(new WindowEvent(WindowEventKind.ButtonUp, 11, 21));
        input.Add(new WindowEvent(WindowEventKind.ButtonDown, 30, 40));
        input.Add(new WindowEvent(WindowEventKind.Moved, 31, 41));
        input.Add(new WindowEvent(WindowEventKind.ButtonUp, 32, 42));
        Assert.True(input.HasPending);

        // Four button events are queued but five steps are read, so the last read shows what comes
        // once the queue is empty.
        var steps = Enumerable.Range(0, 5).Select(_ => input.NextMouse()).ToList();

        // Moves get no step of their own: (5, 5) and (31, 41) never appear. The fifth step repeats
        // the last state, released at (32, 42).
        Assert.Equal([(true, 10f, 20f), (false, 11f, 21f), (true, 30f, 40f), (false, 32f, 42f), (false, 32f, 42f)], steps);
        Assert.False(input.HasPending);
    }

    /// <summary>
    /// The same key with and without its modifier: 'q' quits with 0x0040 but does nothing with 0.
    /// </summary>
    [Theory]
    [InlineData('q', 0x0040, false, false, true)]
    [InlineData('q', 0, false, false, false)]
    [InlineData(0x40000044, 0, true, false, false)]
    [InlineData('\r', 0x0100, true, false, false)]
    [InlineData('\r', 0, false, false, false)]
    [InlineData(27, 0, false, true, false)]
    public void The_window_keys_are_read_from_the_key_events(int key, int modifiers, bool toggle, bool escape, bool quit)
    {
        var input = new WindowInput(watchWindow: false);
        input.Add(new WindowEvent(WindowEventKind.KeyDown, 0, 0, key, modifiers));

        Assert.Equal(new KeyCommands(toggle, escape, quit), input.TakeKeys());
        // Taking the keys clears them, so one press cannot toggle or quit twice.
        Assert.Equal(default, input.TakeKeys());
    }
}
