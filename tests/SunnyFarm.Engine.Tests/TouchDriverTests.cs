/*
 * Checks that a drag which starts and ends on the same world point keeps its finger at the screen
 * position it began with, although the camera moves during the hold.
 */
using System.Numerics;

namespace SunnyFarm.Engine.Tests;

public class TouchDriverTests
{
    [Fact]
    public void A_held_finger_stays_where_it_is_on_the_screen_while_the_camera_moves_under_it()
    {
        var w = TestWorld.New();
        var camera = TestWorld.Obj("camera", null, new Vector3(0, 0, -10)).AddComponent<Camera>();
        w.MainCamera = camera;
        var driver = new TouchDriver(w);
        var at = new Vector2(0.5f, -0.25f);
        // Has to be worked out before the loop moves the camera, as it is the reference for each
        // later position.
        var screen = camera.WorldToScreenPoint(new Vector3(at, 0));
        driver.Drag([at, at], 1f / 60f, hold: 0.5f);
        var seen = new List<Vector2>();
        for (var i = 0; i < 20 && !driver.IsIdle; i++)
        {
            // Moved before Feed, so the driver meets a shifted camera; only the first pass (i = 0)
            // leaves it where it began.
            camera.Transform.Position = new Vector3(i * 0.1f, i * -0.05f, -10);
            driver.Feed(TestWorld.Frame);
            w.Step(TestWorld.Frame);
            seen.Add(w.Input.Touches[^1].Position);
        }

        Assert.All(seen, p => Assert.True(Vector2.Distance(screen, p) < 0.01f, $"the finger went to {p}, not {screen}"));
    }
}
