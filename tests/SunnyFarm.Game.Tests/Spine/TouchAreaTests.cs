/*
 * Checks how far beside an object a finger may land and still take it. Each test taps a computed
 * point and looks at which spy was called, or whether the level changed.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>A small thing takes a finger that lands just beside it: its touch area is at least an eighth of the screen's height.</summary>
public sealed class TouchAreaTests
{
    private static readonly Vector2 At = new(-0.8f, 0.1f);

    /// <summary>
    /// For the 0.05 box, 0.11 is taken and 0.13 is not. The offset of 0.1 on both axes lies 0.14
    /// away and is still taken, so the area is a square and not a circle. The 0.3 box gets no extra
    /// margin: its edge is at 0.15, between 0.14 and 0.16.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.1f, 0f, true)]
    [InlineData(0.05f, 0f, -0.11f, true)]
    [InlineData(0.05f, 0.13f, 0f, false)]
    [InlineData(0.05f, 0.1f, 0.1f, true)]
    [InlineData(0.3f, 0.16f, 0f, false)]
    [InlineData(0.3f, 0.14f, 0f, true)]
    public void A_finger_beside_a_small_thing_takes_it_and_one_beside_a_large_thing_does_not(float size, float dx, float dy, bool taken)
    {
        using var h = new GameHarness();
        h.Boot();
        var spy = SpyReceiver.At(At, size: size);
        h.Tap(At + new Vector2(dx, dy));
        Assert.Equal(taken ? ["down", "up"] : [], spy.Calls);
    }

    [Fact]
    public void Of_two_small_things_the_nearer_takes_the_finger()
    {
        using var h = new GameHarness();
        h.Boot();
        // Both spies are within reach of the finger, at 0.1 and 0.06. The farther one is created
        // first, so creation order cannot explain the result.
        var far = SpyReceiver.At(At + new Vector2(0.1f, 0), size: 0.04f);
        var near = SpyReceiver.At(At - new Vector2(0.06f, 0), size: 0.04f);
        h.Tap(At);
        Assert.Equal(["down", "up"], near.Calls);
        Assert.Empty(far.Calls);
    }

    [Fact]
    public void A_finger_just_beside_the_way_back_to_the_map_leaves_the_game_where_it_is()
    {
        using var h = new GameHarness(E_Levels.pig);
        h.Boot();
        var back = C_UI._get!.c_buttons[(int)E_Button.backMap];
        var box = back.GetComponent<BoxCollider2D>()!;
        // A point 0.02 beyond the right edge of the button's collider, measured in the button's
        // own space and then turned into a world point.
        var edge = back.Transform.TransformPoint(new Vector3(box.Offset + new Vector2((box.Size.X / 2) + 0.02f, 0), 0)).XY();
        h.Tap(edge);
        h.Run(2);
        Assert.Same(h.Manager.a_levels[(int)E_Levels.pig], h.Level);
    }
}
