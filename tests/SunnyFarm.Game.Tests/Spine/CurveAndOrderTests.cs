/*
 * Checks the curves that tweens run on and the two components that set sprite drawing orders. The
 * curve test needs no world; the order tests each build a World, make it current before creating
 * objects, and clear it at the end so that it does not stay current for later tests.
 */
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class CurveAndOrderTests
{
    [Fact]
    public void The_curve_factories_put_their_keys_where_the_tweens_expect_them()
    {
        var two = C_Curve.f_GetCurve(2, 4);
        Assert.Equal(2f, two.Evaluate(0));
        Assert.InRange(two.Evaluate(0.5f), 2.01f, 3.99f);
        // Past the last key the curve holds its end value, so a tween that overshoots 1 still
        // lands on 4.
        Assert.Equal(4f, two.Evaluate(1.2f));

        var pop = C_Curve.f_GetActivScale();
        Assert.Equal(1.1f, pop.Evaluate(0.7f));
        Assert.Equal(1f, pop.Evaluate(1));
        // Sampling the whole curve catches a bulge between keys, which checking the keys alone
        // would miss.
        for (var t = 0f; t <= 1.01f; t += 0.01f)
        {
            Assert.True(pop.Evaluate(t) <= 1.1f + 1e-5f);
        }

        var four = C_Curve.f_GetCurve([0f, 0.02f, -0.02f, 0f]);
        // Keys are spread evenly over 0 to 1: four values lie a third apart.
        Assert.Equal([0f, 1f / 3, 2f / 3, 1f], four.Keys.Select(k => k.Time).ToArray(), new ToleranceComparer(1e-5f));
        Assert.Equal(0, C_Curve.f_GetCurve([]).Length);
    }

    [Fact]
    public void Order_change_sort_gives_the_sprites_descending_orders_in_hierarchy_order()
    {
        var world = new World();
        world.MakeCurrent();
        var root = new GameObject("root");
        var a = root.AddComponent<SpriteRenderer>();
        var b = new GameObject("b", root.Transform).AddComponent<SpriteRenderer>();
        var c = new GameObject("c", root.Transform).AddComponent<SpriteRenderer>();
        root.AddComponent<C_OrderChangeSort>();
        world.Step(1 / 60f);
        // Three sprites count down from 3, the root's own first.
        Assert.Equal([3, 2, 1], new[] { a.SortingOrder, b.SortingOrder, c.SortingOrder });
        World.ClearCurrent();
    }

    [Fact]
    public void A_layered_object_draws_over_those_behind_it_by_their_count()
    {
        var world = new World();
        world.MakeCurrent();
        C_OrderLeyer Layer(float z)
        {
            var go = new GameObject("layer");
            go.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, z);
            go.AddComponent<SpriteRenderer>().SortingOrder = 1;
            new GameObject("part", go.Transform).AddComponent<SpriteRenderer>().SortingOrder = 2;
            var l = go.AddComponent<C_OrderLeyer>();
            l.f_Add();
            l.m_offset = 1;
            return l;
        }

        var far = Layer(2);
        var near = Layer(0);
        float[] depths = [2, 0];
        far.f_Init(depths);
        near.f_Init(depths);
        // Nothing lies behind the far layer, so it keeps its own orders 1 and 2. The near one has
        // one layer behind it and moves up by 3, equal to its two sprites plus the offset of 1: 1
        // becomes 4 and 2 becomes 5.
        Assert.Equal([1, 2], far.ms_sr.Select(s => s.SortingOrder));
        Assert.Equal([4, 5], near.ms_sr.Select(s => s.SortingOrder));
        // With no depths the orders return to 1 and 2, so they are worked out from the starting
        // orders and do not pile up over calls.
        near.f_Init([]);
        Assert.Equal([1, 2], near.ms_sr.Select(s => s.SortingOrder));
        World.ClearCurrent();
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash; a constant ensures
        /// that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
