/*
 * Checks which renderers BuildDrawList returns and in what order. Sprite builds a named object
 * with its sort keys, and Names joins the names of the result, so one string shows the whole
 * order. TestWorld.Obj takes no world argument, so TestWorld.New has to run first in a test.
 */
using System.Numerics;

namespace SunnyFarm.Engine.Tests;

public class DrawOrderTests
{
    private static SpriteRenderer Sprite(string name, int layer, int order, float z, Transform? parent = null)
    {
        // The z is local to the parent, so a sprite's depth may come from an ancestor.
        var r = TestWorld.Obj(name, parent, new Vector3(0, 0, z)).AddComponent<SpriteRenderer>();
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    private static string Names(IReadOnlyList<Renderer> list) => string.Join(" ", list.Select(r => r.GameObject.Name));

    [Fact]
    public void Sorted_by_layer_then_order_then_far_first_then_scene_order()
    {
        var w = TestWorld.New();
        var far = TestWorld.Obj("farParent", null, new Vector3(0, 0, 3));
        Sprite("ui", 10, -100, -8);
        Sprite("fader", 20, -5, 0);
        Sprite("order2", 0, 2, 0);
        Sprite("order-1", 0, -1, 0);
        Sprite("near", 0, 1, -1);
        Sprite("farByParent", 0, 1, 0, far.Transform);
        Sprite("mid", 0, 1, 0);
        Sprite("midLater", 0, 1, 0);

        // farByParent has z 0 of its own but stands at 3 through its parent, so it precedes mid.
        // Layer outranks order: ui at order -100 still follows order2.
        Assert.Equal("order-1 farByParent mid midLater near order2 ui fader", Names(w.Renderers.BuildDrawList()));
    }

    [Fact]
    public void Scene_order_is_the_hierarchy_order_as_it_is_now()
    {
        var w = TestWorld.New();
        var first = TestWorld.Obj("first");
        var second = TestWorld.Obj("second");
        Sprite("b", 0, 0, 0, second.Transform);
        Sprite("a", 0, 0, 0, first.Transform);
        Assert.Equal("a b", Names(w.Renderers.BuildDrawList()));

        // first becomes the last child of second, behind b, so its own child a now follows b.
        first.Transform.SetParent(second.Transform, true);
        Assert.Equal("b a", Names(w.Renderers.BuildDrawList()));
    }

    [Fact]
    public void Renderers_on_one_object_keep_the_order_they_were_added_in()
    {
        var w = TestWorld.New();
        var go = TestWorld.Obj("figure");
        var added = new List<Renderer>();
        // Forty equal keys can expose an unstable sort, which might keep a handful of ties in
        // place by luck.
        for (var i = 0; i < 40; i++)
        {
            added.Add(go.AddComponent<SpriteRenderer>());
        }

        Assert.Equal(added, w.Renderers.BuildDrawList());
    }

    [Theory]
    [InlineData("renderer off")]
    [InlineData("object off")]
    [InlineData("parent off")]
    public void Renderers_that_are_not_drawn_are_left_out(string how)
    {
        var w = TestWorld.New();
        var parent = TestWorld.Obj("parent");
        var hidden = Sprite("hidden", 0, 0, 0, parent.Transform);
        Sprite("shown", 0, 1, 0);
        switch (how)
        {
            case "renderer off": hidden.Enabled = false; break;
            case "object off": hidden.GameObject.SetActive(false); break;
            default: parent.SetActive(false); break;
        }

        Assert.Equal("shown", Names(w.Renderers.BuildDrawList()));
        Assert.False(hidden.IsVisible);
    }
}
