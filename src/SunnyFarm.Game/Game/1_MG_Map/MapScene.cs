/*
 * Builds the map's object tree in code and returns its C_MG_Map. Build lays down the scenery, then
 * turns each row of Places into a tappable C_ChoiseGameMap through BuildPlace, and hands the
 * finished array to the map component. BuildPlace adds the figures before it calls Collider,
 * because the place's touch box is measured from them. The position of a row in Places sets both
 * its depth and its drawing order, so reordering the rows changes which place covers which.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Map;

/// <summary>
/// The map's scene: the sky, the farm ground with the windmill, the ten places from the back to the front with
/// their figures, the fish in the pond, the stars of the fair, butterflies and a peeking mouse.
/// </summary>
public static class MapScene
{
    /// <summary>One place: its game, picture, ground point, and its figure (kind, sprite, offset, scale).</summary>
    public sealed record Place(E_Levels Level, string Sprite, Vector2 Ground, string? Figure, string? FigureSprite, Vector2 FigureOffset, float FigureScale);

    /// <summary>The places from the back of the picture to the front.</summary>
    public static readonly Place[] Places =
    [
        new(E_Levels.corn, "map/cornfield", new(-0.8f, 0.16f), "scarecrow", "map/scarecrow", new(-0.3f, 0), 0.55f),
        new(E_Levels.fair, "map/fair", new(0.0f, 0.2f), "flag", "map/flag", new(-0.32f, 0), 0.8f),
        new(E_Levels.garden, "map/garden", new(0.8f, 0.16f), "scarecrow", "map/scarecrow", new(0.3f, 0), -0.55f),
        new(E_Levels.cow, "map/barn", new(-0.95f, -0.36f), "cow", null, new(0.3f, -0.02f), 0.42f),
        new(E_Levels.chiken, "map/henhouse", new(-0.38f, -0.34f), "chicken", null, new(0.2f, 0), 0.45f),
        new(E_Levels.horse, "map/stable", new(0.25f, -0.34f), "horse", null, new(0.26f, -0.02f), 0.4f),
        new(E_Levels.fish, "map/fish_pond", new(0.92f, -0.4f), null, null, default, 0),
        new(E_Levels.pig, "map/pigsty", new(-0.85f, -0.96f), "pig", null, new(0.15f, 0.02f), 0.45f),
        new(E_Levels.sheep, "map/sheep_meadow", new(0.0f, -0.97f), "sheep", null, new(0, 0.04f), 0.5f),
        new(E_Levels.duck, "map/duck_pond", new(0.85f, -0.95f), "duck", null, new(0, 0.1f), 0.5f),
    ];

    public static C_MG_Map Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.map, parent);
        var root = go.Transform;
        SceneryKit.Sky(root, 0, new Vector3(-0.55f, 0.82f, 0), 0.4f, [0.45f, 0.45f, 0.4f], cloudBase: 0.3f, backdropY: 0.5f);
        SceneKit.SpriteObj("Ground", root, "map/ground", new Vector3(0, 0, 0.4f), 10);
        SceneryKit.Windmill(root, new Vector3(0.5f, 0.5f, 0.38f), 0.5f, 12);

        var choices = new C_ChoiseGameMap[Places.Length];
        for (var i = 0; i < Places.Length; i++)
        {
            // Each place gets ten sorting orders and its own depth: corn, at index 0, has order 20
            // and z 0.3, and duck, at index 9, has order 110 and z 0.12. The figures (order + 5)
            // and the stars (order + 8) stay inside that band, below the next place.
            choices[i] = BuildPlace(root, Places[i], 20 + (i * 10), 0.3f - (i * 0.02f));
        }

        SceneryKit.Mouse(root, new Vector3(-1.12f, -0.42f, 0.05f), 0.45f, 130);
        SceneryKit.Butterfly(root, 0, 300, 0.3f);
        SceneryKit.Butterfly(root, 1, 300, 0.3f);

        var map = go.AddComponent<C_MG_Map>();
        // C_MG_Map walks this array in IEActiv and f_Night, so a place left out of it would be
        // neither activated nor put to sleep.
        map.c_choise = choices;
        return map;
    }

    private static C_ChoiseGameMap BuildPlace(Transform root, Place place, int order, float z)
    {
        var sr = SceneKit.SpriteObj("Place_" + place.Level, root, place.Sprite, new Vector3(place.Ground, z), order);
        var obj = sr.GameObject;
        // The fair needs the subclass because that is what switches the star burst on in f_Down
        // and off in f_Activ.
        C_ChoiseGameMap choise = place.Level == E_Levels.fair ? obj.AddComponent<C_ChoiseGameMapFlair>() : obj.AddComponent<C_ChoiseGameMap>();
        choise.e_enum = place.Level;
        choise.ms_sr = [sr];
        choise.m_ogffsetParticle = 0.3f;

        var figures = new List<A_Animation>();
        if (place.Figure is { } kind)
        {
            // A null FigureSprite makes Farm fall back to "common/x_" plus the kind. The scale may
            // be negative, as for the garden's scarecrow at -0.55, which mirrors the figure.
            figures.Add(HubFigures.Farm<A_Animation>(obj.Transform, kind, new Vector3(place.FigureOffset, -0.01f), place.FigureScale, order + 5, place.FigureSprite));
        }

        // The pond's row has no Figure, so these two fish are its whole cheering group.
        if (place.Level == E_Levels.fish)
        {
            figures.Add(Fish(obj.Transform, new Vector3(-0.05f, 0.24f, -0.01f), new Vector2(-0.2f, 0.16f), order + 5));
            figures.Add(Fish(obj.Transform, new Vector3(0.12f, 0.14f, -0.01f), new Vector2(-0.16f, 0.2f), order + 5));
        }

        // The fish and farm figures share one array, so IEClik cheers them alike.
        choise.ma_anim = [.. figures];
        if (choise is C_ChoiseGameMapFlair flair)
        {
            flair.mg_particle = Stars(obj.Transform, order + 8);
        }

        Collider(sr, figures);
        return choise;
    }

    private static C_FishMap Fish(Transform pond, Vector3 position, Vector2 ends, int order)
    {
        var sr = SceneKit.SpriteObj("Fish", pond, "map/fish", position, order);
        sr.Transform.LocalScale = new Vector3(C_FishMap.Scale, C_FishMap.Scale, 1);
        var fish = sr.GameObject.AddComponent<C_FishMap>();
        // A fish has no animator or controllers: C_FishMap moves it with a tween instead of
        // playing clips.
        fish.f_Setup(null, null, null);
        // X must be the left end and Y the right, since IEMuve heads for Y while the fish is left
        // of it, otherwise for X. The first fish starts at -0.05, swims to 0.16, then turns back
        // to -0.2.
        fish.m_pos = ends;
        return fish;
    }

    /// <summary>The fair's burst of stars, off until the fair is tapped.</summary>
    private static GameObject Stars(Transform fair, int order)
    {
        var go = SceneKit.Obj("Stars", fair, new Vector3(0, 0.4f, -0.05f));
        var ps = go.AddComponent<ParticleSystem>();
        ps.Sprite = SceneKit.GetSprite("map/sparkle");
        ps.Duration = 1.2f;
        ps.Looping = false;
        ps.DisableWhenDone = true;
        // With no steady rate, only the two bursts emit: 14 stars at once and 8 more after 0.3
        // seconds.
        ps.RateOverTime = 0;
        ps.Bursts = [new ParticleBurst(0, 14), new ParticleBurst(0.3f, 8)];
        ps.StartLifetime = new Vector2(0.6f, 1f);
        ps.StartSpeed = new Vector2(0.5f, 1.1f);
        ps.StartSize = new Vector2(0.06f, 0.12f);
        ps.StartSpin = new Vector2(-180, 180);
        ps.Gravity = new Vector2(0, -0.9f);
        ps.ShapeRadius = 0.12f;
        ps.EndAlpha = 0;
        ps.SortingOrder = order;
        go.SetActive(false);
        return go;
    }

    /// <summary>One collider over the place's picture and its figures, so a tap on either opens the game.</summary>
    private static void Collider(SpriteRenderer place, List<A_Animation> figures)
    {
        var t = place.Transform;
        var size = place.Sprite?.Size ?? new Vector2(0.7f, 0.5f);
        var pivot = place.Sprite?.Pivot ?? new Vector2(0.5f);
        // The bounds are in the place's local space, measured from its pivot. With the fallback
        // size 0.7 by 0.5 and a centred pivot they run from (-0.35, -0.25) to (0.35, 0.25).
        var min = new Vector2(-pivot.X * size.X, -pivot.Y * size.Y);
        var max = min + size;
        foreach (var f in figures)
        {
            if (f.GameObject.GetComponent<BoxCollider2D>() is not { } box)
            {
                continue;
            }

            // The figure's own collider only measures it; the place takes its taps.
            box.Enabled = false;
            var s = f.Transform.LocalScale;
            var p = f.Transform.LocalPosition;
            // The offset keeps the sign of the scale, so the box of a mirrored figure moves to the
            // mirrored side.
            var c = new Vector2(p.X + (box.Offset.X * s.X), p.Y + (box.Offset.Y * s.Y));
            // The size needs the absolute scale: a negative half width would swap the box's edges
            // and the union below would come out too small.
            var half = new Vector2(MathF.Abs(s.X) * box.Size.X, MathF.Abs(s.Y) * box.Size.Y) / 2;
            min = Vector2.Min(min, c - half);
            max = Vector2.Max(max, c + half);
        }

        // The box is trimmed to 95 percent about its centre, so a width of 0.7 becomes 0.665.
        SceneKit.AddBox(t.GameObject, (max - min) * 0.95f, (min + max) / 2);
    }
}
