/*
 * Checks how Transform converts between local and world space under parents that are mirrored,
 * turned, stretched or scaled to zero. Most tests make a fresh world, build a small hierarchy
 * through TestWorld.Obj, change a parent or a pose, and compare world values with those taken
 * before or worked out by hand. Poses are mostly compared as transformed points, since different
 * pairs of angle and scale can describe the same pose.
 */
using System.Numerics;

namespace SunnyFarm.Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// A unit square around the origin, listed in a fixed order, so comparing corner by corner also
    /// catches a turn or a flip that would cover the same area.
    /// </summary>
    private static readonly Vector3[] Corners =
    [
        new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0),
    ];

    /// <summary>
    /// Parents whose world angle is 30° modulo 90°, so a child with no rotation relative to them has a world pose that
    /// every one of them can hold exactly: mirrored, rotated and non-uniformly scaled, one of them under a mirrored
    /// and rotated grandparent.
    /// </summary>
    private static Dictionary<string, Transform?> Parents()
    {
        var a = TestWorld.Obj("A", null, new Vector3(1, 2, -2), 30, new Vector2(-2, 0.5f));
        var b = TestWorld.Obj("B", null, new Vector3(-1.5f, 0.5f, 1), 120, new Vector2(0.5f, -2.5f));
        var g = TestWorld.Obj("G", null, new Vector3(0.2f, 0.3f, 0.5f), 90, new Vector2(-1, 1));
        // G mirrors x, so C's own 60° counts backwards in the world: 90° - 60° = 30°.
        var c = TestWorld.Obj("C", g.Transform, new Vector3(0.4f, -0.7f, -0.25f), 60, new Vector2(1.5f, 3));
        return new() { ["root"] = null, ["A"] = a.Transform, ["B"] = b.Transform, ["C"] = c.Transform };
    }

    private static Vector3[] WorldCorners(Transform t) => [.. Corners.Select(t.TransformPoint)];

    /// <summary>
    /// The sign tells handedness: a negative determinant means the pose is mirrored, and two
    /// mirrorings cancel out.
    /// </summary>
    private static float Det(Matrix3x2 m) => (m.M11 * m.M22) - (m.M12 * m.M21);

    /// <summary>
    /// Pairs each parent with every other one but not with itself, which gives 4 × 3 = 12 moves.
    /// </summary>
    public static TheoryData<string, string> Moves()
    {
        var data = new TheoryData<string, string>();
        string[] names = ["root", "A", "B", "C"];
        foreach (var from in names)
        {
            foreach (var to in names)
            {
                if (from != to)
                {
                    data.Add(from, to);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void Reparenting_keeps_the_world_pose_under_mirrored_rotated_and_stretched_parents(string from, string to)
    {
        // The world must be current before Parents runs, because that method creates objects at
        // once.
        TestWorld.New();
        var parents = Parents();
        // Under the root the child needs its own 30° to line up with the axes of the other
        // parents. Any other angle would shear it under a stretched parent, and no local angle and
        // scale could then hold the pose.
        var child = TestWorld.Obj("child", parents[from], new Vector3(0.3f, -0.4f, -0.1f), from == "root" ? 30 : 0, new Vector2(0.5f, 1.5f));
        // The quarter turn only swaps the axes, so the grandchild has no shear either. Its corners
        // prove that descendants keep their place though only the child is reparented.
        var grandchild = TestWorld.Obj("grandchild", child.Transform, new Vector3(0.2f, 0.6f, -0.05f), 90, new Vector2(0.4f, 0.8f));
        var before = WorldCorners(child.Transform);
        var grandBefore = WorldCorners(grandchild.Transform);
        var angle = child.Transform.Angle;
        var mirrored = Det(child.Transform.WorldMatrix) < 0;

        child.Transform.SetParent(parents[to], true);

        Assert.Same(parents[to], child.Transform.Parent);
        var after = WorldCorners(child.Transform);
        var grandAfter = WorldCorners(grandchild.Transform);
        for (var i = 0; i < 4; i++)
        {
            Approx.Equal(before[i], after[i]);
            Approx.Equal(grandBefore[i], grandAfter[i]);
        }

        Approx.Angle(angle, child.Transform.Angle);
        Assert.Equal(mirrored, Det(child.Transform.WorldMatrix) < 0);
    }

    /// <summary>
    /// With no rotation, the local scale is the object's own scale divided by the parent's on each
    /// axis: own (1, 1) under (-1, 1) gives (-1, 1). A scale of (-1, 1) describes the same pose as
    /// (1, -1) turned by 180°, so the angle has to be checked along with the scale to rule out that
    /// other answer.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, -1f, 1f, -1f, 1f)]
    [InlineData(-1f, 1f, -1f, 1f, 1f, 1f)]
    [InlineData(1f, -1f, 1f, 1f, 1f, -1f)]
    [InlineData(-1f, -1f, 1f, 1f, -1f, -1f)]
    public void Reparenting_an_unturned_object_keeps_it_unturned_with_the_mirroring_in_its_own_axis(
        float ownX, float ownY, float parentX, float parentY, float localX, float localY)
    {
        TestWorld.New();
        var parent = TestWorld.Obj("bin", null, new Vector3(2, 0, 0), 0, new Vector2(parentX, parentY));
        var thing = TestWorld.Obj("thing", null, new Vector3(1, 1, 0), 0, new Vector2(ownX, ownY));
        Approx.Angle(0, thing.Transform.Angle);

        thing.Transform.SetParent(parent.Transform, true);

        Approx.Angle(0, thing.Transform.LocalAngle);
        Approx.Equal(new Vector3(localX, localY, 1), thing.Transform.LocalScale);
    }

    [Fact]
    public void When_a_sheared_pose_cannot_be_kept_position_angle_and_mirroring_still_are()
    {
        TestWorld.New();
        var parent = TestWorld.Obj("parent", null, new Vector3(1, 1, 0), 10, new Vector2(-3, 0.5f));
        // At 45° under a scale of (-3, 0.5) the child's two axes are no longer perpendicular in
        // the world. An object without a parent has only an angle and a scale, which cannot
        // express that, so the corners are not compared here.
        var child = TestWorld.Obj("child", parent.Transform, new Vector3(0.5f, 0.5f, -1), 45, new Vector2(1, 1));
        var position = child.Transform.Position;
        var angle = child.Transform.Angle;
        var mirrored = Det(child.Transform.WorldMatrix) < 0;

        child.Transform.SetParent(null, true);

        Approx.Equal(position, child.Transform.Position);
        Approx.Angle(angle, child.Transform.Angle);
        Assert.Equal(mirrored, Det(child.Transform.WorldMatrix) < 0);
    }

    [Fact]
    public void Reparenting_without_keeping_the_world_pose_keeps_the_local_one()
    {
        TestWorld.New();
        var parents = Parents();
        var child = TestWorld.Obj("child", parents["A"], new Vector3(0.3f, -0.4f, -0.1f), 15, new Vector2(0.5f, 1.5f));

        child.Transform.SetParent(parents["B"], false);

        // The local values are compared exactly, since this path has no reason to recompute them.
        // The world position follows from the new parent instead.
        Assert.Equal(new Vector3(0.3f, -0.4f, -0.1f), child.Transform.LocalPosition);
        Assert.Equal(15f, child.Transform.LocalAngle);
        Approx.Equal(parents["B"]!.TransformPoint(new Vector3(0.3f, -0.4f, -0.1f)), child.Transform.Position);
    }

    [Theory]
    [InlineData("root")]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("C")]
    public void Local_and_world_points_round_trip(string parentName)
    {
        TestWorld.New();
        var t = TestWorld.Obj("t", Parents()[parentName], new Vector3(0.7f, -0.2f, 0.3f), -35, new Vector2(1.2f, -0.6f)).Transform;
        // The fixed seed keeps the 50 points the same in each run.
        var random = new Rand(7);
        for (var i = 0; i < 50; i++)
        {
            var p = new Vector3(random.Range(-5f, 5f), random.Range(-5f, 5f), random.Range(-5f, 5f));
            // Both orders are tried, so each conversion has to undo the other. The tolerance is
            // wider than the default because rounding errors grow through the stretched parents.
            Approx.Equal(p, t.InverseTransformPoint(t.TransformPoint(p)), 1e-3f);
            Approx.Equal(p, t.TransformPoint(t.InverseTransformPoint(p)), 1e-3f);
        }
    }

    /// <summary>
    /// Local y starts as (0, 1). A turn of 90° takes it to (-1, 0), and 30° gives (-sin 30°, cos
    /// 30°) = (-0.5, 0.866). Mirroring x leaves it alone, mirroring y reverses it, and stretching
    /// must not change its length of one.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 0f, 1f)]
    [InlineData(90f, 1f, 1f, -1f, 0f)]
    [InlineData(0f, -1f, 1f, 0f, 1f)]
    [InlineData(0f, 1f, -1f, 0f, -1f)]
    [InlineData(90f, -1.5f, 1.5f, -1f, 0f)]
    [InlineData(30f, 2f, 0.25f, -0.5f, 0.8660254f)]
    public void Up_is_the_unit_world_direction_of_local_y_under_rotation_and_mirroring(float angle, float sx, float sy, float x, float y)
    {
        TestWorld.New();
        var t = TestWorld.Obj("t", null, Vector3.Zero, angle, new Vector2(sx, sy)).Transform;
        Approx.Equal(new Vector2(x, y), t.Up);

        // Under a mirrored parent turned by 90°, local y maps through the parent as a direction does.
        var parent = TestWorld.Obj("p", null, new Vector3(3, 1, 0), 90, new Vector2(-2, 1)).Transform;
        t.SetParent(parent, false);
        // Multiplying by the sign of sy removes the flip already present in the expected x and y,
        // and the next line puts it back. For the y-mirrored row, (0, -1) becomes (0, 1), the
        // parent turns that into (-1, 0), and the flip gives (1, 0). TransformNormal leaves out
        // the parent's translation, which a direction must not pick up.
        var expected = Vector2.Normalize(Vector2.TransformNormal(new Vector2(x, y) * MathF.Sign(sy), parent.WorldMatrix));
        Approx.Equal(expected * MathF.Sign(sy), t.Up);
    }

    [Theory]
    [InlineData("root")]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("C")]
    public void World_position_and_angle_setters_land_where_asked_under_transformed_parents(string parentName)
    {
        TestWorld.New();
        var t = TestWorld.Obj("t", Parents()[parentName], new Vector3(0.7f, -0.2f, 0.3f), -35, new Vector2(1.2f, -0.6f)).Transform;
        // Taken before the setters run, because moving or turning an object in world space must
        // not alter its local scale.
        var scale = t.LocalScale;

        t.Position = new Vector3(0.25f, -1.5f, -5);
        Approx.Equal(new Vector3(0.25f, -1.5f, -5), t.Position);

        t.Angle = 0;
        Approx.Angle(0, t.Angle);
        // Setting the angle must turn the object in place and not undo the position set before it.
        Approx.Equal(new Vector3(0.25f, -1.5f, -5), t.Position);
        Assert.Equal(scale, t.LocalScale);
    }

    /// <summary>
    /// A zero scale on either axis leaves the parent's matrix without an inverse, so dividing by it
    /// would give NaN or infinity. The test asks only for finite numbers and not for particular
    /// ones.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void A_parent_scaled_to_nothing_gives_no_NaN(float sx, float sy)
    {
        var w = TestWorld.New();
        var parent = TestWorld.Obj("parent", null, new Vector3(1, 2, 0), 40, new Vector2(sx, sy));
        var child = TestWorld.Obj("child", parent.Transform, new Vector3(0.5f, 0.5f, -1), 10);
        var free = TestWorld.Obj("free", null, new Vector3(-1, -1, 0));

        child.Transform.Position = new Vector3(3, 3, -2);
        free.Transform.SetParent(parent.Transform, true);
        // These are read before the angle is set below, so they reflect the position setter alone.
        var values = new List<float>
        {
            child.Transform.Angle, child.Transform.Up.X, child.Transform.Up.Y, child.Transform.Right.X, child.Transform.LossyScale.X,
        };
        child.Transform.Angle = 45;
        var local = child.Transform.InverseTransformPoint(new Vector3(2, 2, 0));
        var back = parent.Transform.InverseTransformPoint(new Vector3(2, 2, 0));
        values.AddRange([local.X, local.Y, back.X, back.Y, child.Transform.LocalAngle]);
        values.AddRange([child.Transform.Position.X, child.Transform.Position.Y, child.Transform.LocalPosition.X, child.Transform.LocalPosition.Y]);
        values.AddRange([free.Transform.LocalPosition.X, free.Transform.LocalPosition.Y, free.Transform.LocalAngle, free.Transform.LocalScale.X]);
        w.Step(TestWorld.Frame);

        Assert.All(values, v => Assert.True(float.IsFinite(v), $"got {v}"));
    }

    [Fact]
    public void Moving_a_parent_moves_children_already_read_once()
    {
        TestWorld.New();
        var parent = TestWorld.Obj("parent");
        var child = TestWorld.Obj("child", parent.Transform, new Vector3(1, 0, 0));
        var grandchild = TestWorld.Obj("grandchild", child.Transform, new Vector3(1, 0, 0));
        // The reads make sure that any stored world values are up to date before the parent
        // changes.
        _ = grandchild.Transform.Position;

        parent.Transform.LocalAngle = 90;
        // Only the child is read after the turn, leaving the grandchild behind it out of date. The
        // next move must still reach the grandchild: (2, 0) turned by 90° is (0, 2), and adding
        // (5, 0) gives (5, 2).
        _ = child.Transform.Position;
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);

        Approx.Equal(new Vector3(5, 2, 0), grandchild.Transform.Position);
    }
}
