using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The shell's scene data: its dispatcher and texts on the shell's object, and the two overlay templates (one per
/// screen orientation) that hold the parental gate, the cross-promotion strip and the child lock's corner mark.
/// Everything sits just in front of the camera, above every game collider, so a shell panel swallows the touches
/// of the game behind it.
/// </summary>
public static class ShellScene
{
    public const float GateZ = -9.6f;
    public const float LockZ = -9.45f;
    public const float CrossZ = -9.3f;

    /// <summary>Draw orders in the shell's layer: the strip's icons are 2000, the lock mark above them, the gate on top.</summary>
    public const int CrossOrder = 1900;
    public const int LockOrder = 2500;
    public const int GateOrder = 3000;

    public static readonly Color Ink = Color.FromHex("#3b2a20");

    public static void Build(_Pelliwog shell, GameStart start)
    {
        var go = shell.GameObject;
        shell.c_touch = go.AddComponent<_TouchController>();
        var texts = go.AddComponent<_Localizations>();
        texts.s_info = _Localizations.f_Read(SceneKit.World.Assets.GetText(_Localizations.DataName));
        shell.m_lock = start.Lock;
        shell.m_cross = start.Cross;
        shell.mg_landscape = parent => Overlay(parent, texts, false);
        shell.mg_portrait = parent => Overlay(parent, texts, true);
    }

    private static GameObject Overlay(Transform parent, _Localizations texts, bool portrait)
    {
        var root = SceneKit.Obj(portrait ? "Portrait" : "Landscape", parent);
        ParentScene.Build(root.Transform, texts);
        CrossScene.Build(root.Transform, texts, portrait);
        LockMark(root.Transform);
        return root;
    }

    private static void LockMark(Transform parent)
    {
        var go = SceneKit.Obj("LockCorner", parent, new Vector3(0, 0, LockZ));
        var mark = go.AddComponent<_LockCorner>();
        var sr = SceneKit.AddSprite(go, "shell/lock", LockOrder + 1, Layers.Shell);
        sr.Color = _LockCorner.Ready;
        mark.ms_sr = sr;
        var size = 0.14f / MathF.Max(0.01f, MathF.Max(sr.Size.X, sr.Size.Y));
        go.Transform.LocalScale = new Vector3(size, size, 1);
        SceneKit.AddBox(go, sr.Size * 1.4f);
        var ring = SceneKit.SpriteObj("Ring", go.Transform, "shell/lock_ring", new Vector3(0, 0, 0.01f), LockOrder, Layers.Shell);
        mark.mt_ring = ring.Transform;
        mark.m_radius = 0.1f;
    }

    /// <summary>A text mesh of the shell with the room it must fit in.</summary>
    public static TextMesh Text(string name, Transform parent, Vector3 position, Vector2 box, int order, Color color)
    {
        var go = SceneKit.Obj(name, parent, position);
        var t = go.AddComponent<TextMesh>();
        t.Anchor = TextAnchor.MiddleCenter;
        t.CharacterSize = 0.002f;
        t.FontSize = 40;
        t.Color = color;
        t.SortingLayer = Layers.Shell;
        t.SortingOrder = order;
        go.AddComponent<_TextBox>().m_size = box;
        return t;
    }

    /// <summary>A sprite scaled so that its longer side is <paramref name="size"/>.</summary>
    public static SpriteRenderer Fitted(string name, Transform parent, string sprite, Vector3 position, float size, int order)
    {
        var sr = SceneKit.SpriteObj(name, parent, sprite, position, order, Layers.Shell);
        var s = size / MathF.Max(0.01f, MathF.Max(sr.Size.X, sr.Size.Y));
        sr.Transform.LocalScale = new Vector3(s, s, 1);
        return sr;
    }

    public static float ScreenLeft => SceneKit.World.MainCamera?.ScreenToWorldPoint(Vector3.Zero).X ?? -16f / 9f;
}
