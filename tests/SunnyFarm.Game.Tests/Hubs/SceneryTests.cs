/*
 * Tests the map's moving scenery: the mouse, a cloud and a butterfly. The mouse is followed
 * through its whole cycle by game time, with its collider showing whether it can be tapped. The
 * cloud and the butterfly are instead placed by hand just before the step or reset under test, and
 * their random results are checked by range.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class SceneryTests
{
    [Fact]
    public void The_mouse_can_only_be_tapped_out_of_its_hole_and_a_tap_sends_it_back_for_a_while()
    {
        using var h = new GameHarness(E_Levels.map);
        h.ReachLevel(E_Levels.map);
        var mouse = h.Find<C_Mouse>();
        var box = (BoxCollider2D)mouse.mc_collider!;
        Assert.False(box.Enabled);

        // A tap at the hole while it is still inside reaches the barn behind, not the mouse.
        Assert.True(h.RunUntil(() => box.Enabled, 3.1f));
        Assert.Equal(mouse.m_posWork, mouse.Transform.LocalPosition);

        // Counted first, so that the tap is judged by one more squeak and not by the total.
        var squeaks = h.Effects().Count(e => e == 73);
        h.Tap(h.PositionOf(mouse.GameObject.Name));
        Assert.Equal(squeaks + 1, h.Effects().Count(e => e == 73));
        Assert.Equal("Work", mouse.ma_anim!.CurrentState);
        Assert.False(box.Enabled);
        Assert.Same(h.Map(), h.Level);

        // 1 s reaction, a third of a second back in, 5 s hidden, then 0.5–2.5 s before it peeks again.
        h.Run(1.4f);
        Assert.Equal(mouse.m_posStart, mouse.Transform.LocalPosition);

        // Still hidden at the end of its 5 s (the earliest peek is 0.5 s after them).
        h.Run(4.95f);
        Assert.Equal(mouse.m_posStart, mouse.Transform.LocalPosition);
        Assert.False(box.Enabled);
        Assert.True(h.RunUntil(() => box.Enabled, 3.1f));
    }

    [Fact]
    public void The_mouse_starts_again_hidden_each_time_its_level_is_shown()
    {
        using var h = new GameHarness(E_Levels.map);
        h.ReachLevel(E_Levels.map);
        var mouse = h.Find<C_Mouse>();
        Assert.True(h.RunUntil(() => mouse.mc_collider!.Enabled, 3.1f));

        h.Tap(h.PlacePosition(E_Levels.sheep));
        h.ReachLevel(E_Levels.sheep);
        h.Press(E_Button.backMap);
        // Only the level is awaited, since waiting for input as well could give the mouse time to
        // come out again.
        Assert.True(h.RunUntil(() => h.Level == h.Map(), 3));
        Assert.Equal(mouse.m_posStart, mouse.Transform.LocalPosition);
        Assert.False(mouse.mc_collider!.Enabled);
        Assert.True(h.RunUntil(() => mouse.mc_collider.Enabled, 3.1f));
    }

    [Fact]
    public void A_cloud_leaving_on_the_left_comes_back_from_the_right_at_a_new_height_and_speed()
    {
        using var h = new GameHarness(E_Levels.map);
        h.ReachLevel(E_Levels.map);
        var cloud = h.Map().GameObject.GetComponentInChildren<C_Cloud>()!;
        // Just inside the left edge, so the next step carries the cloud over it.
        cloud.mt_trans.LocalPosition = new Vector3(-C_Cloud.Edge + 0.0001f, 0.5f, -0.03f);
        cloud.m_speed = 0.1f;
        h.Step();
        var p = cloud.mt_trans.LocalPosition;
        Assert.Equal(C_Cloud.Edge, p.X, 3);
        Assert.InRange(p.Y, 0.2f, 0.8f);
        Assert.InRange(cloud.m_speed, 0.05f, 0.15f);
    }

    /// <summary>
    /// The side decides the direction: a butterfly at zero or left of it heads for 3, one right of
    /// it for −3. Its scale has the opposite sign, so direction 3 goes with facing −1.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, -1f)]
    [InlineData(0.5f, -3f, 1f)]
    [InlineData(-3.1f, 3f, -1f)]
    public void A_butterfly_heads_across_and_faces_the_way_it_flies(float x, float direction, float facing)
    {
        using var h = new GameHarness(E_Levels.map);
        h.ReachLevel(E_Levels.map);
        var b = h.Map().GameObject.GetComponentInChildren<C_Butterfly>()!;
        b.mt_trans.Position = new Vector3(x, 0, b.mt_trans.Position.Z);
        // f_Reset chooses the direction from the current position, so the position has to be set
        // first.
        b.f_Reset();
        Assert.Equal(direction, b.m_direction.X);
        Assert.Equal(facing, MathF.Sign(b.mt_trans.LocalScale.X));
        Assert.InRange(b.m_speed, 0.05f, 0.2f);
    }
}
