using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Small helpers the scene code of every level builds its objects with.</summary>
public static class SceneKit
{
    /// <summary>The width of the widest supported view (2.2:1 at a height of 2), for full-screen sprites.</summary>
    public const float FullWidth = 4.4f;

    public static World World => World.Current ?? throw new InvalidOperationException("No world to build in.");

    public static Sprite GetSprite(string name) => World.Assets.GetSprite(name);

    /// <summary>The world x of the screen's left edge (the camera's conversion of screen point (0, 0)); the right edge is its negative.</summary>
    public static float LeftEdge() =>
        World.Current?.MainCamera is { } cam ? cam.ScreenToWorldPoint(Vector3.Zero).X : -FullWidth / 2;

    public static GameObject Obj(string name, Transform? parent, Vector3 localPosition = default)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    public static SpriteRenderer AddSprite(GameObject go, string sprite, int order, int layer = Layers.World)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = GetSprite(sprite);
        sr.SortingOrder = order;
        sr.SortingLayer = layer;
        return sr;
    }

    public static SpriteRenderer SpriteObj(string name, Transform parent, string sprite, Vector3 localPosition, int order, int layer = Layers.World)
    {
        var go = Obj(name, parent, localPosition);
        return AddSprite(go, sprite, order, layer);
    }

    /// <summary>A sprite stretched over the whole view at any supported aspect (and a zoom of <paramref name="zoom"/>).</summary>
    public static SpriteRenderer FullScreen(string name, Transform parent, string sprite, Color color, int order, int layer, float zoom = 1f)
    {
        var sr = SpriteObj(name, parent, sprite, Vector3.Zero, order, layer);
        sr.Size = new Vector2(FullWidth * zoom, 2.2f * zoom);
        sr.Color = color;
        return sr;
    }

    public static BoxCollider2D AddBox(GameObject go, Vector2 size, Vector2 offset = default)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        return box;
    }
}
