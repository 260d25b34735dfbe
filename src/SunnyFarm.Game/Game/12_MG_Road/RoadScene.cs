/*
 * Builds the road level's object tree in code and hands the pieces to the C_MG_Road component that
 * Build returns. The garage, the roadside groups and the finish are children of the road strip and
 * move with it, while the sky, sun, tractors, arrows, paint panel and celebration hang on the
 * level's root. The private helpers each make one kind of object, and tractors, arrows and paint
 * buttons also get a reference back to the level. Tractor and Panel both number the paints by
 * their order in TractorKit.Paints, so a button's id picks the same paint on every tractor.
 */
using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game.Levels.Road;

/// <summary>The road level's scene data: the scrolling road and its layers, the garage, the tractors, the roadside folk.</summary>
public static class RoadScene
{
    private const float Tile = 4f;

    /// <summary>Tiles overlap a little, so no seam of soft edge pixels shows between them.</summary>
    private const float Overlap = 0.03f;
    /// <summary>
    /// Places along the road in the strip's own space, one group each; all lie before the finish at
    /// 75.3.
    /// </summary>
    private static readonly float[] GroupPlaces = [7, 17, 28, 39, 50, 61];

    public static C_MG_Road Build(Transform parent)
    {
        var root = SceneKit.Obj("Level_road", parent);
        var level = root.AddComponent<C_MG_Road>();
        var camera = SceneKit.World.MainCamera;
        // World x of the view's left edge, or -1.78 without a camera. Below, -left serves as the
        // right edge, which holds while the view is centred on x = 0.
        var left = camera?.ScreenToWorldPoint(Vector3.Zero).X ?? -1.78f;

        SceneKit.FullScreen("Sky", root.Transform, "common/sky", Color.White, -200, Layers.World).Transform.LocalPosition = new Vector3(0, 0, 5);
        var sun = SceneKit.Obj("Sun", root.Transform, new Vector3(1.1f, 0.72f, 4.5f));
        SceneKit.SpriteObj("Rays", sun.Transform, "common/sun_rays", Vector3.Zero, -190).Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        SceneKit.SpriteObj("Face", sun.Transform, "common/sun_face", Vector3.Zero, -189).Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);

        var far = Strip(root.Transform, "Far", "road/far_tile", -1, 6, 0.02f, 2, -150);
        var middle = Strip(root.Transform, "Middle", "road/mid_tile", -1, 14, -0.3f, 1, -120);
        // Tiles -1 to 21 stand 3.97 apart, from x = -3.97 to 83.37, so the road runs on past the
        // finish. A finish moved further out needs more tiles here.
        var road = Strip(root.Transform, "Road", "road/road_tile", -1, 21, -0.55f, 0, -100);
        level.mt_scaleBG = road;
        level.mt_bg = [middle, far];

        // Stands at the view's right edge while the road is at its starting place, and leaves with
        // the road because it is the strip's child.
        var garage = SceneKit.SpriteObj("Garage", road, "road/garage", new Vector3(-left, -0.3f, 0), -50);
        level.mt_garag = garage.Transform;
        level.ma_character = GuideActors.BuildAll<A_Animation>(garage.Transform, -40, 0.75f);
        foreach (var figure in level.ma_character)
        {
            // Every guide gets the same spot in the garage, so two shown together would cover each
            // other.
            figure.Transform.LocalPosition = new Vector3(-0.95f, -0.02f, 0);
        }

        level.c_bgCharacter = [.. GroupPlaces.Select((x, i) => Group(road, level, x, i))];
        var finish = SceneKit.SpriteObj("Finish", road, "road/finish", new Vector3(75.3f, -0.35f, 0), -45);
        finish.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);

        // A child of the root, not of the road, so that moving the road strip does not carry the
        // tractors along.
        var tractors = SceneKit.Obj("Tractors", root.Transform, new Vector3(0, 0, -2)).Transform;
        level.c_tractors = [.. Enumerable.Range(0, TractorKit.Models.Length).Select(i => Tractor(tractors, level, i))];

        level.c_arrow = [Arrow(root.Transform, level, true, new Vector3(-0.85f, -0.5f, -3)), Arrow(root.Transform, level, false, new Vector3(1.05f, -0.5f, -3))];
        level.c_panel = Panel(root.Transform, level, new Vector3(-left - 0.3f, 0.1f, -3));

        var finishFx = SceneKit.Obj("FinishParty", root.Transform, new Vector3(0, 0, -2.5f)).Transform;
        level.mg_ballon = CelebrationKit.f_Balloons(finishFx, Layers.World, 70);
        var (confettiLeft, confettiRight) = CelebrationKit.f_Confetti(finishFx, Layers.World, 80);
        level.mg_particlesLeft = confettiLeft.GameObject;
        level.mg_particlesRight = confettiRight.GameObject;
        level.mg_particle = Burst(tractors);
        return level;
    }

    /// <summary>
    /// Lays copies of one sprite side by side, both end indices included: from -1 to 6 makes eight
    /// tiles. The height goes to the tiles and the depth to the strip, so the strip's own x and y
    /// start at zero.
    /// </summary>
    private static Transform Strip(Transform parent, string name, string sprite, int from, int to, float y, float z, int order)
    {
        var strip = SceneKit.Obj(name, parent, new Vector3(0, 0, z)).Transform;
        for (var i = from; i <= to; i++)
        {
            SceneKit.SpriteObj(name + "Tile" + i, strip, sprite, new Vector3(i * (Tile - Overlap), y, 0), order);
        }

        return strip;
    }

    private static C_RoadBGCharacter Group(Transform road, C_MG_Road level, float x, int index)
    {
        var go = SceneKit.Obj("Roadside" + index, road, new Vector3(x, -0.2f, 0));
        var figures = new List<A_Animation>();
        // The remainder wraps the index, so the guides repeat in turn when there are more groups
        // than figures.
        var guide = GuideActors.Build<A_Animation>(index % GuideFigures.Count, go.Transform, -60, 0.7f);
        guide.Transform.LocalPosition = new Vector3(-0.3f, 0, 0);
        figures.Add(guide);

        var post = SceneKit.SpriteObj("Post", go.Transform, "road/tractor_chimney", new Vector3(0.3f, 0, 0), -62);
        post.Transform.LocalScale = new Vector3(1.3f, 1.1f, 1);
        var crow = Crow(go.Transform, new Vector2(0.3f, 0.4f), -61);
        figures.Add(crow);

        // One box covers the whole group: 1.1 wide, it reaches 0.55 to either side, past the guide
        // at -0.3 and the crow at 0.3.
        SceneKit.AddBox(go, new Vector2(1.1f, 0.9f), new Vector2(0, 0.4f));
        var group = go.AddComponent<C_RoadBGCharacter>();
        group.a_anim = [.. figures];
        _ = level;
        return group;
    }

    /// <summary>
    /// Builds the crow from a body and a wing that hangs on it, so the body's movement carries the
    /// wing. Two controllers share the one rig, and f_Setup receives both.
    /// </summary>
    private static C_CrowRoad Crow(Transform parent, Vector2 perch, int order)
    {
        var d = new RigDescription("crow", order, "road/")
            .Part("body", "crow_body", null, 0, 0)
            .Part("wing", "crow_wing", "body", 0.02f, 0.24f, order: 1);
        var rig = Rig.Build(d, parent);
        rig.Root.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var idle = new RigClip(d, "idle", 2.4f).Breathe("body", 0.03f, 2.4f)
            .Oscillate("wing", AnimProperty.Angle, 4, 2.4f);
        var flap = new RigClip(d, "flap", 0.4f).Oscillate("wing", AnimProperty.Angle, 40, 0.4f)
            .Oscillate("body", AnimProperty.PositionY, 0.02f, 0.4f, 0.25f);
        var shown = new RigControllerBuilder(d, "crow_shown", "Idle")
            .Loop("Idle", idle).Loop("Happy", flap).Loop("Happy_2", flap, 1.2f).Build(rig);
        // This controller has only the idle state, with no Happy or Happy_2 to flap in.
        var hidden = new RigControllerBuilder(d, "crow_hidden", "Idle").Loop("Idle", idle).Build(rig);
        rig.Animator.Controller = shown;
        var crow = rig.Root.AddComponent<C_CrowRoad>();
        crow.f_Setup(rig.Animator, shown, hidden);
        crow.m_startPos = perch;
        crow.m_randomSound = [new Vector2(EffectId.CrowCaws, EffectId.CrowCawsEnd), new Vector2(EffectId.CrowCaws, EffectId.CrowCawsEnd)];
        rig.Root.Transform.LocalPosition = new Vector3(perch, 0);
        return crow;
    }

    private static C_TractorRoad Tractor(Transform parent, C_MG_Road level, int model)
    {
        var built = TractorKit.Build<C_TractorRoad>(parent, "Tractor" + model, model, 0);
        var tractor = built.Tractor;
        tractor.c_road = level;
        tractor.m_activPos = new Vector3(0, -0.62f, 0);
        SceneKit.AddBox(tractor.GameObject, new Vector2(1.2f, 0.9f), new Vector2(0.05f, 0.3f));
        // All nine cargoes lie on the same point of the tractor; its f_Activ hides them all and
        // then shows one.
        tractor.mg_game = [.. Enumerable.Range(0, 9).Select(i =>
        {
            var sr = SceneKit.SpriteObj("Cargo" + i, built.Cargo, $"road/cargo_{i}", Vector3.Zero, 30);
            sr.Transform.LocalScale = new Vector3(0.62f, 0.62f, 1);
            return sr.GameObject;
        })];
        var paints = TractorKit.Paints;
        // Each paint holds one entry per painted part, in the order of ms_sr, because f_SetColor
        // matches them by index. The sprites are those the parts already have, so a change of
        // paint alters only the tint.
        tractor.s_sprite = new S_SpriteTractor
        {
            ms_sr = built.Painted,
            s_sprite = [.. paints.Select(p => new S_Sprite
            {
                ms_sprite = [.. built.Painted.Select(r => r.Sprite)],
                ms_color = [.. built.Painted.Select(_ => p)],
            })],
        };
        return tractor;
    }

    private static C_ArrowChoise Arrow(Transform parent, C_MG_Road level, bool left, Vector3 at)
    {
        var go = SceneKit.Obj(left ? "ArrowLeft" : "ArrowRight", parent, at);
        var sr = SceneKit.SpriteObj("Image", go.Transform, left ? "ui/arrow_left" : "ui/arrow_right", Vector3.Zero, 60);
        // Scales the longer side to 0.3 and keeps the proportions: an image of 0.6 by 0.4 gets 0.5
        // and becomes 0.3 by 0.2. The 0.01 floor prevents a division by zero.
        var size = 0.3f / MathF.Max(0.01f, MathF.Max(sr.Size.X, sr.Size.Y));
        sr.Transform.LocalScale = new Vector3(size, size, 1);
        // The box sits on the unscaled parent, so its size does not depend on the image's scale.
        var box = SceneKit.AddBox(go, new Vector2(0.36f, 0.36f));
        var arrow = go.AddComponent<C_ArrowChoise>();
        arrow.f_Setup(go.Transform, box);
        arrow.c_mg_road = level;
        arrow.m_left = left;
        return arrow;
    }

    private static C_PanelColor Panel(Transform parent, C_MG_Road level, Vector3 at)
    {
        var go = SceneKit.Obj("Paints", parent, at);
        var panel = go.AddComponent<C_PanelColor>();
        panel.f_Setup(go.Transform);
        SceneKit.SpriteObj("Plank", go.Transform, "road/panel", Vector3.Zero, 50).Transform.LocalScale = new Vector3(1.1f, 1.05f, 1);
        var buttons = new List<Transform>();
        for (var i = 0; i < TractorKit.Paints.Length; i++)
        {
            // Buttons go downwards 0.26 apart: 0.52, 0.26, 0 and so on. The list is not centred by
            // count, so more paints make it reach further down.
            var b = SceneKit.Obj("Paint" + i, go.Transform, new Vector3(0, 0.52f - (i * 0.26f), -0.05f));
            var sr = SceneKit.AddSprite(b, "road/color_button", 52);
            sr.Color = TractorKit.Paints[i];
            b.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
            var box = SceneKit.AddBox(b, new Vector2(0.28f, 0.28f));
            var button = b.AddComponent<C_ChoiseColor>();
            button.mt_trans = b.Transform;
            button.mc_collider = box;
            button.c_mg_road = level;
            button.c_panel = panel;
            button.m_id = i;
            buttons.Add(b.Transform);
        }

        panel.mt_button = [.. buttons];
        // The ring starts on the first paint as that button's child and takes on its 0.8 scale.
        // This needs at least one paint, as an empty list would throw here.
        var ring = SceneKit.SpriteObj("Ring", buttons[0], "road/ring", new Vector3(0, 0, -0.1f), 54);
        panel.mt_circle = ring.Transform;
        return panel;
    }

    private static GameObject Burst(Transform parent)
    {
        // The offset counts from the tractors' holder at depth -2, which puts the burst at -2.5 in
        // the level. Its particles take their colours from the paints.
        var go = SceneKit.Obj("NewTractor", parent, new Vector3(0, -0.3f, -0.5f));
        var p = OverlayKit.Burst(go, "road/color_button", 60);
        p.StartColors = TractorKit.Paints;
        p.Duration = 0.6f;
        p.Bursts = [new ParticleBurst(0, 30)];
        p.StartLifetime = new Vector2(0.4f, 0.8f);
        p.StartSpeed = new Vector2(0.8f, 1.6f);
        p.StartSize = new Vector2(0.03f, 0.06f);
        p.Gravity = new Vector2(0, -1.5f);
        return go;
    }
}
