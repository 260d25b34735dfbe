/*
 * Covers the way from window to game view: choosing the aspect, fitting the view between bars,
 * turning window points into view pixels, and turning mouse and touch input into touches. Window
 * points count down from the top left and view pixels up from the bottom left, so y is flipped
 * throughout. The finger trackers keep state between calls, so the order of calls within a test
 * matters. The last test checks tint colours and stands apart.
 */
using System.Numerics;
using SunnyFarm.Desktop.Input;
using SunnyFarm.Desktop.Rendering;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Tests;

public sealed class ViewTests
{
    /// <summary>
    /// A square window (1.0) is raised to 4:3, and 2560 by 1080 (about 2.37) is lowered to 2.17.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 16f / 9f)]
    [InlineData(1024, 768, 4f / 3f)]
    [InlineData(800, 800, 4f / 3f)]
    [InlineData(720, 1280, 4f / 3f)]
    [InlineData(2560, 1080, 2.17f)]
    [InlineData(3440, 1440, 2.17f)]
    public void The_aspect_is_the_window_s_clamped_to_4_3_and_2_17(int w, int h, float aspect) =>
        Assert.Equal(aspect, ViewLayout.AspectFor(w, h), 3);

    /// <summary>
    /// The tighter side sets the scale and the rest is split into two equal bars: 1024 / 2.17 gives
    /// a height of 472, and (768 - 472) / 2 leaves 148 above and below.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 16f / 9f, 0, 0, 1280, 720)]
    [InlineData(1920, 720, 16f / 9f, 320, 0, 1280, 720)]
    [InlineData(1280, 1000, 16f / 9f, 0, 140, 1280, 720)]
    [InlineData(1024, 768, 2.17f, 0, 148, 1024, 472)]
    public void The_view_fits_the_window_with_bars(int w, int h, float aspect, int x, int y, int vw, int vh) =>
        Assert.Equal(new ViewLayout(x, y, vw, vh), ViewLayout.Fit(w, h, aspect));

    [Fact]
    public void Window_points_become_view_pixels_from_the_bottom_left()
    {
        var view = new ViewLayout(320, 0, 1280, 720);
        Assert.Equal(new Vector2(0, 720), view.ToView(320, 0));
        Assert.Equal(new Vector2(640, 360), view.ToView(960, 360));
        // x 100 is left of the view, which starts at 320, so there is no view point; the clamped
        // form moves it to the edge, with y = 720 - 300 = 420.
        Assert.Null(view.ToView(100, 300));
        Assert.Equal(new Vector2(0, 420), view.ToViewClamped(100, 300));
    }

    /// <summary>
    /// The window's origin is negative where there is a bar: with 140 pixels below the view, its
    /// bottom is at -140. The view fills the window only when there are no bars.
    /// </summary>
    [Theory]
    [InlineData(320, 0, 1280, 720, 1920, 720, -320, 0, false)]
    [InlineData(0, 140, 1280, 720, 1280, 1000, 0, -140, false)]
    [InlineData(0, 0, 1280, 720, 1280, 720, 0, 0, true)]
    public void The_window_in_view_pixels_takes_in_the_bars(int x, int y, int vw, int vh, int w, int h, int left, int bottom, bool fills)
    {
        var view = new ViewLayout(x, y, vw, vh);
        Assert.Equal(new PixelArea(left, bottom, w, h), view.Window(w, h));
        Assert.Equal(fills, view.Fills(w, h));

        // The window's bottom-right pixel, beyond the view's edge where there is a bar.
        Assert.Equal(new Vector2(left + w, bottom), view.ToViewAnywhere(w, h));
    }

    [Fact]
    public void A_press_on_a_bar_is_a_touch_only_where_the_game_reaches_over_it_and_then_it_follows_the_finger()
    {
        var view = new ViewLayout(0, 100, 400, 300);
        var reached = new List<Vector2>();
        bool OverBars(Vector2 at)
        {
            // Records each question, so the test can later show that a press inside the view asks
            // none.
            reached.Add(at);
            return at.X > 350 && at.Y < 0;
        }

        var mouse = new MouseFinger();
        // Window y 450 is 50 below the view's bottom edge at 400. The callback refuses x 100, so
        // neither press nor release gives a touch.
        Assert.Null(mouse.Next(true, 100, 450, view, OverBars));
        Assert.Null(mouse.Next(false, 100, 450, view, OverBars));
        Assert.Equal(new Touch(0, TouchPhase.Began, new(380, -60)), mouse.Next(true, 380, 460, view, OverBars));
        // A touch begun on a bar is not clamped: y 480 becomes -80.
        Assert.Equal(new Touch(0, TouchPhase.Moved, new(390, -80)), mouse.Next(true, 390, 480, view, OverBars));
        Assert.Equal(new Touch(0, TouchPhase.Ended, new(390, -80)), mouse.Next(false, 390, 480, view, OverBars));

        // A press in the view is not asked about, and leaving the view it stays at the edge, as without the lock.
        reached.Clear();
        Assert.Equal(new Touch(0, TouchPhase.Began, new(380, 10)), mouse.Next(true, 380, 390, view, OverBars));
        // This press began inside the view, so the same point is now held at the edge, y 0.
        Assert.Equal(new Touch(0, TouchPhase.Moved, new(390, 0)), mouse.Next(true, 390, 480, view, OverBars));
        Assert.Empty(reached);

        var fingers = new TouchFingers();
        var down = fingers.Next([(4, FingerState.Pressed, 380, 460), (5, FingerState.Pressed, 100, 450)], view, OverBars).ToList();
        Assert.Equal([new Touch(1, TouchPhase.Began, new(380, -60))], down);
        // The callback would refuse x 300, but it only decides where a touch may begin; a finger
        // already accepted is followed.
        Assert.Equal([new Touch(1, TouchPhase.Moved, new(300, -60))], fingers.Next([(4, FingerState.Moved, 300, 460)], view, OverBars).ToList());
    }

    [Fact]
    public void The_left_button_is_finger_0_from_press_to_release()
    {
        var view = new ViewLayout(100, 0, 400, 300);
        var finger = new MouseFinger();

        Assert.Null(finger.Next(true, 50, 100, view));
        Assert.Null(finger.Next(false, 50, 100, view));
        // The calls run in the order written, each building on the last: press, hold still, move,
        // move onto the left bar, release, and a further call with nothing held.
        var phases = new[]
        {
            finger.Next(true, 150, 100, view),
            finger.Next(true, 150, 100, view),
            finger.Next(true, 160, 120, view),
            finger.Next(true, 20, 120, view),
            finger.Next(false, 20, 120, view),
            finger.Next(false, 20, 120, view),
        };

        Assert.Equal(new Touch(0, TouchPhase.Began, new Vector2(50, 200)), phases[0]);
        Assert.Equal(new Touch(0, TouchPhase.Stationary, new Vector2(50, 200)), phases[1]);
        Assert.Equal(new Touch(0, TouchPhase.Moved, new Vector2(60, 180)), phases[2]);
        Assert.Equal(new Touch(0, TouchPhase.Moved, new Vector2(0, 180)), phases[3]);
        Assert.Equal(new Touch(0, TouchPhase.Ended, new Vector2(0, 180)), phases[4]);
        Assert.Null(phases[5]);
    }

    [Fact]
    public void Losing_the_window_cancels_a_held_finger_once()
    {
        var view = new ViewLayout(0, 0, 400, 300);
        var finger = new MouseFinger();
        finger.Next(true, 10, 10, view);

        Assert.Equal(TouchPhase.Canceled, finger.Cancel()?.Phase);
        Assert.Null(finger.Cancel());
        // After a cancel, a button that is still down begins a new touch.
        Assert.Equal(TouchPhase.Began, finger.Next(true, 10, 10, view)?.Phase);
    }

    [Fact]
    public void Two_fingers_on_a_touch_screen_are_two_touches_from_down_to_up()
    {
        var view = new ViewLayout(50, 0, 400, 300);
        var fingers = new TouchFingers();

        // Finger 11 lands on the left bar and is ignored, also when it moves later. Touch numbers
        // start at 1 and do not follow the device's own ids.
        var down = fingers.Next([(7, FingerState.Pressed, 60, 290), (9, FingerState.Pressed, 400, 10), (11, FingerState.Pressed, 10, 10)], view).ToList();
        Assert.Equal([new Touch(1, TouchPhase.Began, new(10, 10)), new Touch(2, TouchPhase.Began, new(350, 290))], down);

        var held = fingers.Next([(7, FingerState.Moved, 70, 290), (9, FingerState.Moved, 400, 10), (11, FingerState.Moved, 20, 10)], view).ToList();
        Assert.Equal([new Touch(1, TouchPhase.Moved, new(20, 10)), new Touch(2, TouchPhase.Stationary, new(350, 290))], held);

        // The first lifts; the second leaves the view and is cancelled with the window's focus.
        Assert.Equal([new Touch(1, TouchPhase.Ended, new(20, 10))], fingers.Next([(7, FingerState.Released, 70, 290)], view).ToList());
        // The point is beyond the right and top edges, so it is clamped to the view's full size,
        // 400 by 300.
        Assert.Equal([new Touch(2, TouchPhase.Moved, new(400, 300))], fingers.Next([(9, FingerState.Moved, 900, -40)], view).ToList());
        Assert.Equal([new Touch(2, TouchPhase.Canceled, new(400, 300))], fingers.CancelAll().ToList());
        Assert.Empty(fingers.CancelAll());
    }

    /// <summary>
    /// Colour is multiplied by alpha: 0.5 at alpha 0.5 is 0.25, or 63 of 255. Values out of range
    /// end at 0 or 255, and a negative alpha makes all four channels 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.2f, 0.5f, 127, 63, 25, 127)]
    [InlineData(1f, 1f, 1f, 2f, 255, 255, 255, 255)]
    [InlineData(0f, 0f, 0f, 1.5f, 0, 0, 0, 255)]
    [InlineData(2f, -1f, 0.5f, 1f, 255, 0, 127, 255)]
    [InlineData(1f, 1f, 1f, -0.5f, 0, 0, 0, 0)]
    public void Tints_are_premultiplied_and_clamped(float r, float g, float b, float a, int er, int eg, int eb, int ea)
    {
        var c = SceneRenderer.Premultiplied(new SunnyFarm.Engine.Color(r, g, b, a));
        // A tolerance of one level accepts rounding either way, such as 127 or 128.
        Assert.Equal([er, eg, eb, ea], new[] { (int)c.R, c.G, c.B, c.A }, new ToleranceComparer(1));
    }

    private sealed class ToleranceComparer(int tolerance) : IEqualityComparer<int>
    {
        public bool Equals(int x, int y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash code, and neighbouring numbers may be equal
        /// here, so a constant is used.
        /// </summary>
        public int GetHashCode(int obj) => 0;
    }
}
