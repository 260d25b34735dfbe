/*
 * Checks what point and ray queries find among box colliders, how an object's pose shapes its box,
 * and when trigger and collision contacts are raised. Each test makes a world first, then its
 * objects, which are never handed to the world explicitly. Queries are asked of the world's
 * Physics directly and must answer for the present state of the scene. Contacts come only from
 * stepping the world, and a ContactLog on an object records them for the test to compare.
 */
using System.Numerics;

namespace SunnyFarm.Engine.Tests;

public class PhysicsTests
{
    /// <summary>
    /// Makes a square box centred on the object unless an offset is given. The size is the full
    /// width, so the default covers −0.5 to 0.5 on both axes.
    /// </summary>
    private static BoxCollider2D Box(GameObject go, float size = 1, Vector2 offset = default)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(size, size);
        box.Offset = offset;
        return box;
    }

    /// <summary>
    /// Without an order no SpriteRenderer is added and the layer is ignored. The z is local to the
    /// parent, so a parent's own z adds to it.
    /// </summary>
    private static BoxCollider2D BoxAt(string name, float z, Transform? parent = null, int? order = null, int layer = 0)
    {
        var go = TestWorld.Obj(name, parent, new Vector3(0, 0, z));
        if (order is { } o)
        {
            var r = go.AddComponent<SpriteRenderer>();
            r.SortingOrder = o;
            r.SortingLayer = layer;
        }

        return Box(go);
    }

    /// <summary>Two overlapping boxes "a" (created first) and "b"; the row says which one a tap finds first.</summary>
    public static TheoryData<string, string> FirstHitCases() => new()
    {
        { "b nearer the camera though a has the higher layer and order", "b" },
        { "same z: a on the higher layer", "a" },
        { "same z and layer: a with the higher order", "a" },
        { "all equal: b later in scene order", "b" },
        { "world z, not local z: a under a near parent", "a" },
        { "scene order is hierarchy order: b's root comes after a's, though a was created last", "b" },
        { "scene order changed this frame: a moved to the last root", "a" },
        { "scene order is hierarchy order: a's child comes before b's root", "b" },
    };

    [Theory]
    [MemberData(nameof(FirstHitCases))]
    public void A_point_query_finds_the_nearest_collider_first_then_by_layer_order_and_scene_order(string setUp, string expected)
    {
        var w = TestWorld.New();
        BoxCollider2D a, b;
        // The scene is chosen by how the row's text begins, so rewording a row in FirstHitCases
        // can send it to the default branch, which builds the scene of the last row.
        switch (setUp)
        {
            case var s when s.StartsWith("b nearer", StringComparison.Ordinal):
                a = BoxAt("a", 0, order: 100, layer: 5);
                // The smaller z is nearer the camera, and depth is compared before layer and
                // order: −0.5 wins over 0 despite layer 5 and order 100.
                b = BoxAt("b", -0.5f, order: 0);
                break;
            case var s when s.StartsWith("same z: a on the higher layer", StringComparison.Ordinal):
                a = BoxAt("a", 0, order: 0, layer: 2);
                // Order 50 would win if the order were compared before the layer, but layer 2
                // against 1 settles it for a.
                b = BoxAt("b", 0, order: 50, layer: 1);
                break;
            case var s when s.StartsWith("same z and layer", StringComparison.Ordinal):
                a = BoxAt("a", 0, order: 5);
                b = BoxAt("b", 0, order: 2);
                break;
            case var s when s.StartsWith("all equal", StringComparison.Ordinal):
                a = BoxAt("a", 0, order: 3);
                b = BoxAt("b", 0, order: 3);
                break;
            case var s when s.StartsWith("world z", StringComparison.Ordinal):
                var near = TestWorld.Obj("near", null, new Vector3(0, 0, -2));
                // In the world a lies at −2 + 1 = −1, nearer than b at −0.5. Going by local z, 1
                // against −0.5, b would win.
                a = BoxAt("a", 1, near.Transform);
                b = BoxAt("b", -0.5f);
                break;
            case var s when s.StartsWith("scene order is hierarchy order: b's root", StringComparison.Ordinal):
                var first = TestWorld.Obj("first");
                b = BoxAt("b", 0);
                // Its parent became a root before b did, so a comes earlier in the hierarchy
                // although it is created later, and the later b wins.
                a = BoxAt("a", 0, first.Transform);
                break;
            case var s when s.StartsWith("scene order changed", StringComparison.Ordinal):
                var holder = TestWorld.Obj("holder");
                a = BoxAt("a", 0, holder.Transform);
                b = BoxAt("b", 0);
                // The step comes before the move, so a scene order remembered from it would still
                // have a ahead of b. The query follows with no further step and must see a as the
                // last root.
                w.Step(TestWorld.Frame);
                a.Transform.SetParent(null, true);
                break;
            default:
                var top = TestWorld.Obj("top");
                // Both boxes sit one level down, so the order of their roots decides.
                a = BoxAt("a", 0, top.Transform);
                var bRoot = TestWorld.Obj("bRoot");
                b = BoxAt("b", 0, bRoot.Transform);
                break;
        }

        var hit = w.Physics.OverlapPoint(new Vector2(0.1f, 0.1f));
        Assert.Same(expected == "a" ? a : b, hit);
        Assert.Same(hit, w.Physics.OverlapPointAll(new Vector2(0.1f, 0.1f))[0]);
        // A ray with no direction acts as a point query and must pick the same collider.
        Assert.Same(hit, w.Physics.Raycast(new Vector2(0.1f, 0.1f), Vector2.Zero).Collider);
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("not queryable")]
    public void Switched_off_colliders_are_never_found_and_switching_takes_effect_at_once(string how)
    {
        var w = TestWorld.New();
        var parent = TestWorld.Obj("parent");
        // The box lies in front of "behind" and so hides it whenever it is on. Finding "behind"
        // shows that the query still works, not merely that it found nothing.
        var box = BoxAt("box", -1, parent.Transform);
        var behind = BoxAt("behind", 1);
        void Set(bool on)
        {
            switch (how)
            {
                case "collider disabled": box.Enabled = on; break;
                case "object inactive": box.GameObject.SetActive(on); break;
                case "parent inactive": parent.SetActive(on); break;
                default: box.Queryable = on; break;
            }
        }

        // This test never steps the world, so an answer kept from an earlier step could not pass.
        Set(false);
        Assert.Same(behind, w.Physics.OverlapPoint(Vector2.Zero));
        Assert.Same(behind, w.Physics.Raycast(new Vector2(0, 3), -Vector2.UnitY).Collider);
        Assert.DoesNotContain(box, w.Physics.OverlapPointAll(Vector2.Zero));

        // The catch test switches colliders on, queries and switches them off within one step.
        Set(true);
        Assert.Same(box, w.Physics.OverlapPoint(Vector2.Zero));
        Set(false);
        Assert.Same(behind, w.Physics.OverlapPoint(Vector2.Zero));
    }

    /// <summary>A box of size (2, 0.5) with offset (1, 0): local x from 0 to 2, y from −0.25 to 0.25.</summary>
    [Theory]
    [InlineData("turned 90°", 3.0f, 2.5f, true)]
    [InlineData("turned 90°", 4.0f, 1.1f, false)]
    [InlineData("mirrored", 2.0f, 1.0f, true)]
    [InlineData("mirrored", 4.0f, 1.0f, false)]
    [InlineData("scaled (0.5, 4)", 3.9f, 1.9f, true)]
    [InlineData("scaled (0.5, 4)", 4.2f, 1.0f, false)]
    [InlineData("under a turned, mirrored parent", 3.1f, -0.5f, true)]
    [InlineData("under a turned, mirrored parent", 3.0f, 1.5f, false)]
    public void Boxes_follow_the_rotation_mirroring_and_scale_of_their_object(string pose, float x, float y, bool inside)
    {
        var w = TestWorld.New();
        // The area covered in the world, as x and y ranges: turned, 2.75 to 3.25 and 1 to 3;
        // mirrored, 1 to 3 and 0.75 to 1.25; scaled, 3 to 4 and 0 to 2. Under the parent a local
        // point (x, y) is first mirrored to (−x, y), then turned to (−y, −x) and moved by (3, 1),
        // which gives 2.75 to 3.25 and −1 to 1.
        var go = pose switch
        {
            "turned 90°" => TestWorld.Obj("box", null, new Vector3(3, 1, 0), 90),
            "mirrored" => TestWorld.Obj("box", null, new Vector3(3, 1, 0), 0, new Vector2(-1, 1)),
            "scaled (0.5, 4)" => TestWorld.Obj("box", null, new Vector3(3, 1, 0), 0, new Vector2(0.5f, 4)),
            _ => TestWorld.Obj("box", TestWorld.Obj("parent", null, new Vector3(3, 1, 0), 90, new Vector2(-1, 1)).Transform),
        };
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2, 0.5f);
        box.Offset = new Vector2(1, 0);

        Assert.Equal(inside, w.Physics.OverlapPoint(new Vector2(x, y)) == box);
        var ray = w.Physics.Raycast(new Vector2(x, y), Vector2.UnitX);
        // A ray that starts inside a box reports it at distance 0, so the ray must agree with the
        // point query on what is inside.
        Assert.Equal(inside, ray.Collider == box && ray.Distance == 0);
    }

    [Theory]
    [InlineData("size 0")]
    [InlineData("scale 0")]
    [InlineData("parent scale 0")]
    public void Boxes_of_no_size_are_harmless(string how)
    {
        var w = TestWorld.New();
        var parent = TestWorld.Obj("parent", null, new Vector3(0, 0, 0));
        // At z −1 the empty box is nearer than the other one, so it would come first if a query
        // took the point to be inside it.
        var go = TestWorld.Obj("empty", parent.Transform, new Vector3(0, 0, -1));
        var empty = go.AddComponent<BoxCollider2D>();
        empty.IsTrigger = true;
        var listener = go.AddComponent<ContactLog>();
        switch (how)
        {
            case "size 0": empty.Size = Vector2.Zero; break;
            case "scale 0": go.Transform.LocalScale = Vector3.Zero; break;
            default: parent.Transform.LocalScale = Vector3.Zero; break;
        }

        // Covers x from −0.2 to 0.8 and so includes the origin, where the empty box has shrunk to
        // a point. The steps below would raise a trigger if that counted as an overlap.
        var other = TestWorld.Obj("other", null, new Vector3(0.3f, 0, 0));
        Box(other, 1);

        Assert.NotSame(empty, w.Physics.OverlapPoint(new Vector2(0.2f, 0.1f)));
        Assert.NotSame(empty, w.Physics.OverlapPoint(Vector2.Zero));
        // This ray passes well clear of both boxes, so a hit could only come from bad arithmetic
        // with a zero size.
        Assert.False(w.Physics.Raycast(new Vector2(5, 5), new Vector2(1, 0)).Hit);
        Assert.NotSame(empty, w.Physics.Raycast(new Vector2(-3, 0.1f), Vector2.UnitX).Collider);
        w.Steps(2);
        Assert.Empty(listener.Triggers);
    }

    [Fact]
    public void A_ray_hits_the_nearest_box_along_it_and_one_from_inside_at_distance_zero()
    {
        var w = TestWorld.New();
        var low = Box(TestWorld.Obj("low", null, new Vector3(0, 0, 0)));
        // Its z of 5 puts it farthest from the camera, yet the ray must still find it first: rays
        // go by distance along the ray, not by depth. Its top edge is at y = 2.5.
        var high = Box(TestWorld.Obj("high", null, new Vector3(0.2f, 2, 5)));
        var turned = Box(TestWorld.Obj("turned", null, new Vector3(4, 0, 0), 45));
        // Lies behind the start of the downward ray, which must not look backwards.
        Box(TestWorld.Obj("above", null, new Vector3(0, 8, 0)));

        var down = w.Physics.Raycast(new Vector2(0, 5), new Vector2(0, -3));
        Assert.Same(high, down.Collider);
        // From y = 5 to the top edge at 2.5. The direction has length 3, so the distance is in
        // world units and not in multiples of the direction.
        Assert.Equal(2.5f, down.Distance, 4);
        Approx.Equal(new Vector2(0, 2.5f), down.Point);

        var inside = w.Physics.Raycast(new Vector2(0.1f, 0.1f), -Vector2.UnitY);
        Assert.Same(low, inside.Collider);
        Assert.Equal(0f, inside.Distance);

        var corner = w.Physics.Raycast(new Vector2(4, -5), Vector2.UnitY);
        Assert.Same(turned, corner.Collider);
        // A unit square turned by 45° reaches √0.5, about 0.707, from its centre to a corner, so
        // the ray from y = −5 meets the lowest corner after about 4.293.
        Assert.Equal(5 - MathF.Sqrt(0.5f), corner.Distance, 3);

        // A length of 2 ends the ray at y = 3, short of the box at 2.5.
        Assert.False(w.Physics.Raycast(new Vector2(0, 5), -Vector2.UnitY, 2).Hit);
        Assert.False(w.Physics.Raycast(new Vector2(10, 0), Vector2.UnitX).Hit);
    }

    [Theory]
    [InlineData("moved away")]
    [InlineData("collider off")]
    [InlineData("object off")]
    public void A_trigger_contact_is_raised_once_per_new_overlap_on_both_objects(string separation)
    {
        var w = TestWorld.New();
        var mouthObject = TestWorld.Obj("mouth");
        var mouth = Box(mouthObject);
        // Only the mouth is a trigger and neither object has a Rigidbody2D, yet both logs must
        // receive the contact.
        mouth.IsTrigger = true;
        var mouthLog = mouthObject.AddComponent<ContactLog>();
        var germObject = TestWorld.Obj("germ", null, new Vector3(5, 0, 0));
        var germ = Box(germObject);
        var germLog = germObject.AddComponent<ContactLog>();

        w.Steps(2);
        Assert.Empty(mouthLog.Triggers);

        germObject.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        // The boxes overlap through all five steps, but only the first one is a new overlap, so
        // each log holds a single entry.
        w.Steps(5);
        Assert.Equal([germ], mouthLog.Triggers);
        Assert.Equal([mouth], germLog.Triggers);

        Action<bool> set = separation switch
        {
            "moved away" => on => germObject.Transform.LocalPosition = new Vector3(on ? 0.5f : 5, 0, 0),
            "collider off" => on => germ.Enabled = on,
            _ => on => germObject.SetActive(on),
        };
        set(false);
        // The world has to step while the two are apart. Otherwise it would never see the
        // separation, and the next overlap would not count as new.
        w.Steps(2);
        set(true);
        w.Steps(3);

        Assert.Equal([germ, germ], mouthLog.Triggers);
        Assert.Empty(mouthLog.Collisions);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void A_body_is_pushed_out_only_of_what_it_takes_for_solid_and_gets_the_contact_of_both(bool wallSolid, float pushedTo)
    {
        var w = TestWorld.New();
        var carObject = TestWorld.Obj("car", null, new Vector3(5, 0, 0));
        Box(carObject);
        var body = carObject.AddComponent<Rigidbody2D>();
        // Asked for a collider to learn whether the body is stopped by it. The answer governs the
        // pushing only: the contact with the wall is logged in both rows.
        body.Solid = c => c.GameObject.Name == "wall" && wallSolid;
        var log = carObject.AddComponent<ContactLog>();
        var wall = Box(TestWorld.Obj("wall", null, Vector3.Zero));
        w.Steps(1);

        carObject.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        w.Steps(1);
        // Both boxes reach 0.5 from their centres, so they just touch at a distance of 1. Placed
        // at 0.5, the car is moved out to 1 by a solid wall and left at 0.5 by any other.
        Assert.Equal(pushedTo, carObject.Transform.LocalPosition.X, 4);
        Assert.Equal([wall], log.Collisions);
    }

    /// <summary>
    /// Keeps each contact in the order it arrives, repeats included, so comparing the whole list
    /// also checks how often a contact was raised.
    /// </summary>
    private sealed class ContactLog : Component
    {
        public List<Collider2D> Triggers { get; } = [];

        public List<Collider2D> Collisions { get; } = [];

        protected internal override void OnTriggerEnter2D(Collider2D other) => Triggers.Add(other);

        protected internal override void OnCollisionEnter2D(Collider2D other) => Collisions.Add(other);
    }
}
