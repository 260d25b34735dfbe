using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The party pieces both endings share: a bunch of balloons that rise across the screen and the two confetti
/// fountains at the screen's edges.
/// </summary>
public static class CelebrationKit
{
    public const int BalloonCount = 9;

    private static readonly Color[] ConfettiColors =
    [
        Color.FromHex("#e0483a"), Color.FromHex("#ffd23f"), Color.FromHex("#4fb8f0"),
        Color.FromHex("#8fd14f"), Color.FromHex("#f29bb0"), Color.FromHex("#ffffff"),
    ];

    /// <summary>The width of the view in world units (the camera's, else the widest supported).</summary>
    public static float f_ScreenWidth() =>
        World.Current?.MainCamera is { } cam ? -2 * cam.ScreenToWorldPoint(Vector3.Zero).X : SceneKit.FullWidth;

    /// <summary>Puts the left transform at the world x of the screen's left edge and the right one mirrored (y and z kept).</summary>
    public static void f_PlaceAtEdges(Transform _left, Transform _right)
    {
        if (World.Current?.MainCamera is not { } cam)
        {
            return;
        }

        var left = cam.ScreenToWorldPoint(Vector3.Zero).X;
        _left.Position = new Vector3(left, _left.Position.Y, _left.Position.Z);
        _right.Position = new Vector3(-left, _right.Position.Y, _right.Position.Z);
    }

    /// <summary>The balloons: every one a colour, a place across the screen, a speed and a sway of its own.</summary>
    public static GameObject f_Balloons(Transform _parent, int _layer, int _order)
    {
        var root = SceneKit.Obj("Ballons", _parent);
        var rise = root.AddComponent<C_BallonRise>();
        rise.mt_ballons = new Transform[BalloonCount];
        for (var i = 0; i < BalloonCount; i++)
        {
            var sr = SceneKit.SpriteObj("Ballon_" + i, root.Transform, "final/balloon_" + (i % 4), Vector3.Zero, _order + (i % 3), _layer);
            var s = 0.75f + (0.1f * (i % 3));
            sr.Transform.LocalScale = new Vector3(s, s, 1);
            rise.mt_ballons[i] = sr.Transform;
        }

        root.SetActive(false);
        return root;
    }

    /// <summary>Two confetti fountains at the bottom corners, shooting up and in.</summary>
    public static (Transform Left, Transform Right) f_Confetti(Transform _parent, int _layer, int _order) =>
        (Fountain("ParticleLeft", _parent, 70, _layer, _order), Fountain("ParticleRight", _parent, 110, _layer, _order));

    private static Transform Fountain(string name, Transform parent, float direction, int layer, int order)
    {
        var go = SceneKit.Obj(name, parent, new Vector3(0, -1.05f, 0));
        var ps = go.AddComponent<ParticleSystem>();
        ps.SortingLayer = layer;
        ps.SortingOrder = order;
        ps.Sprites = [SceneKit.GetSprite("final/confetti_0"), SceneKit.GetSprite("final/confetti_1"), SceneKit.GetSprite("final/confetti_2")];
        ps.StartColors = ConfettiColors;
        ps.Looping = true;
        ps.Duration = 1f;
        ps.RateOverTime = 22;
        ps.Bursts = [new ParticleBurst(0, 12)];
        ps.StartLifetime = new Vector2(1.6f, 2.4f);
        ps.StartSpeed = new Vector2(1.8f, 2.8f);
        ps.StartSize = new Vector2(0.05f, 0.09f);
        ps.StartSpin = new Vector2(-360, 360);
        ps.Gravity = new Vector2(0, -2.2f);
        ps.Direction = direction;
        ps.Spread = 30;
        ps.EndAlpha = 0.6f;
        go.SetActive(false);
        return go.Transform;
    }
}
