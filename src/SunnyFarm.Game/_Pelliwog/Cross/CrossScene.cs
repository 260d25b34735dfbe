using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The cross-promotion strip's objects: on a wide screen a column of icons on a backing at the left edge (four in
/// view, the rest scrolled to), in portrait a row at the bottom edge with its "more" label above it.
/// </summary>
public static class CrossScene
{
    public const float IconSize = 0.4f;
    public const float IconGap = 0.06f;

    public static _Cross Build(Transform parent, _Localizations texts, bool portrait)
    {
        var go = SceneKit.Obj("Cross", parent, new Vector3(0, 0, ShellScene.CrossZ));
        var cross = go.AddComponent<_Cross>();
        cross.mt_trans = go.Transform;

        var backing = SceneKit.SpriteObj("Backing", go.Transform, "shell/strip", new Vector3(0, 0, 0.05f), ShellScene.CrossOrder, Layers.Shell);
        backing.DrawMode = SpriteDrawMode.Sliced;

        // The strip's origin is where the first icon sits; its touch area covers the whole column (or row).
        var top = (4 * IconSize + (3 * IconGap)) / 2 - (IconSize / 2);
        var stripGo = SceneKit.Obj("Scroll", go.Transform, portrait ? Vector3.Zero : new Vector3(0, top, 0));
        var strip = stripGo.AddComponent<_Scroll>();
        strip.mt_trans = stripGo.Transform;
        var container = SceneKit.Obj("Container", stripGo.Transform);
        var icons = SceneKit.Obj("Icons", container.Transform);
        cross.mt_transScrollContainer = icons.Transform;
        cross.c_scrol = strip;
        _ScrollMuve mover;
        if (portrait)
        {
            backing.Size = new Vector2(SceneKit.FullWidth * 1.1f, IconSize + 0.14f);
            strip.mc_collider = SceneKit.AddBox(stripGo, new Vector2(SceneKit.FullWidth * 2, IconSize + 0.1f));
            mover = container.AddComponent<_ScrollHorizontalMuve>();
            var filter = icons.AddComponent<_ScrollSizeFilterHorizontal>();
            filter.mt_strip = stripGo.Transform;
            strip.c_siseFilter = filter;
            cross.mt_more = More(go.Transform, texts);
        }
        else
        {
            backing.Size = new Vector2(IconSize + 0.14f, 2.4f);
            strip.mc_collider = SceneKit.AddBox(stripGo, new Vector2(IconSize + 0.1f, 2.2f), new Vector2(0, -top));
            mover = container.AddComponent<_ScrollVerticalMuve>();
            strip.c_siseFilter = icons.AddComponent<_ScrollSizeFilterVertical>();
        }

        strip.c_siseFilter.m_offset = IconGap;
        mover.mt_trans = container.Transform;
        mover.m_distanceBorder = 0.5f;
        mover.m_speed = 10f;
        strip.c_scrollMuve = mover;
        cross.mg_button = Icon;
        return cross;
    }

    /// <summary>The icon template: a picture (given by the strip), its collider and its button.</summary>
    private static GameObject Icon(Transform parent)
    {
        var go = SceneKit.Obj("Icon", parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.SortingLayer = Layers.Shell;
        var button = go.AddComponent<_ScrollButton>();
        button.mc_collider = SceneKit.AddBox(go, new Vector2(IconSize, IconSize));
        return go;
    }

    private static Transform More(Transform parent, _Localizations texts)
    {
        var go = SceneKit.Obj("More", parent);
        var label = ShellScene.Text("Text", go.Transform, new Vector3(0.06f, 0, -0.01f), new Vector2(1.0f, 0.1f), ShellScene.CrossOrder + 200, Color.White);
        label.Anchor = TextAnchor.MiddleLeft;
        label.OutlineColor = ShellScene.Ink;
        texts.f_Bind("Cross", label);
        return go.Transform;
    }
}
