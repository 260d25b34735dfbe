using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Builds the shared overlays that live across levels (hint hand, tap sparkle, score, basket) and the small
/// pieces every level uses (thought bubble, shadow, particle emitters).
/// </summary>
public static class OverlayKit
{
    /// <summary>Draw order of what a carried tool passes over, and of the overlays above it.</summary>
    public const int ToolOrder = 200;
    public const int SparkleOrder = 80;
    public const int HandOrder = 90;

    /// <summary>The hint hand: a pointing hand (fingertip at its pivot) with the ring burst of its press.</summary>
    public static C_Help Help(Transform parent)
    {
        var go = SceneKit.Obj("Help", parent);
        var help = go.AddComponent<C_Help>();
        var finger = SceneKit.Obj("Finger", go.Transform, new Vector3(C_Help.WaitPos, -8));
        var sr = SceneKit.AddSprite(finger, "common/hand_up", HandOrder, Layers.UI);
        finger.Transform.LocalScale = Vector3.Zero;
        help.c_finger = finger.AddComponent<A_ActivObj>().f_Setup(finger.Transform, null);
        help.ms_sr = sr;
        help.ms_sprite = [SceneKit.GetSprite("common/hand_up"), SceneKit.GetSprite("common/hand_press")];
        var ring = SceneKit.Obj("Ring", finger.Transform, new Vector3(0, 0, 0.01f));
        var ps = Burst(ring, "common/fx_ring", HandOrder - 1, Layers.UI);
        ps.StartSize = new Vector2(0.1f, 0.1f);
        ps.EndSizeFactor = 3.5f;
        ps.StartSpeed = Vector2.Zero;
        ps.StartLifetime = new Vector2(0.5f, 0.5f);
        ps.Bursts = [new ParticleBurst(0, 1)];
        ps.Duration = 0.5f;
        help.mg_particle = ring;
        ring.SetActive(false);
        return help;
    }

    /// <summary>The tap sparkle: a burst of stars over a soft glow; it switches itself off when over.</summary>
    public static C_Particle Particle(Transform parent)
    {
        var go = SceneKit.Obj("Particle", parent, new Vector3(0, 0, -7));
        var stars = Burst(go, "common/fx_star", SparkleOrder, Layers.UI);
        stars.Bursts = [new ParticleBurst(0, 12)];
        stars.Duration = 0.8f;
        stars.StartLifetime = new Vector2(0.45f, 0.8f);
        stars.StartSpeed = new Vector2(0.6f, 1.3f);
        stars.StartSize = new Vector2(0.06f, 0.12f);
        stars.StartSpin = new Vector2(-180, 180);
        stars.EndSizeFactor = 0.3f;
        stars.Gravity = new Vector2(0, -1.2f);
        var glowGo = SceneKit.Obj("Glow", go.Transform, new Vector3(0, 0, 0.01f));
        var glow = Burst(glowGo, "common/fx_glow", SparkleOrder - 1, Layers.UI);
        glow.DisableWhenDone = false;
        glow.Bursts = [new ParticleBurst(0, 1)];
        glow.StartSpeed = Vector2.Zero;
        glow.StartSize = new Vector2(0.5f, 0.5f);
        glow.StartLifetime = new Vector2(0.4f, 0.4f);
        glow.EndSizeFactor = 1.4f;
        return go.AddComponent<C_Particle>();
    }

    /// <summary>The score counter: a plate with an icon, the count and the count needed.</summary>
    public static C_Score Score(Transform parent, Vector3 position, Sprite?[]? icons = null)
    {
        var go = SceneKit.Obj("Score", parent, position);
        var body = SceneKit.Obj("Body", go.Transform);
        SceneKit.AddSprite(SceneKit.Obj("Plate", body.Transform), "common/score_plate", 60, Layers.UI);
        var score = go.AddComponent<C_Score>();
        score.f_Setup(body.Transform, null);
        var icon = SceneKit.Obj("Icon", body.Transform, new Vector3(-0.22f, 0, -0.05f));
        score.ms_sr = icon.AddComponent<SpriteRenderer>();
        score.ms_sr.SortingLayer = Layers.UI;
        score.ms_sr.SortingOrder = 61;
        score.ms_sprite = icons ?? [];
        score.mt_textWork = Text(body.Transform, "Count", TextAnchor.MiddleRight);
        score.mt_textNeed = Text(body.Transform, "Need", TextAnchor.MiddleLeft);
        score.mt_textNeed.Transform.LocalPosition = new Vector3(-0.04f, 0, -0.1f);
        return score;
    }

    /// <summary>The produce basket: back, front rim (items sit between) and the glow shown when it is full.</summary>
    public static C_Basket Basket(Transform parent) => Basket<C_Basket>(parent);

    /// <summary>A basket of a kind of its own, its front rim at <paramref name="frontOrder"/> (room for the items between).</summary>
    public static T Basket<T>(Transform parent, int frontOrder = 48) where T : C_Basket, new()
    {
        var go = SceneKit.Obj("Basket", parent);
        var body = SceneKit.Obj("Body", go.Transform);
        SceneKit.AddSprite(SceneKit.Obj("Back", body.Transform), "common/basket_back", 40);
        SceneKit.SpriteObj("Front", body.Transform, "common/basket_front", C_Basket.Front, frontOrder);
        var basket = go.AddComponent<T>();
        basket.f_Setup(body.Transform, null);
        var light = SceneKit.SpriteObj("Light", go.Transform, "common/basket_glow", new Vector3(0, 0.05f, 0.1f), 39);
        basket.a_light = light.GameObject.AddComponent<A_ActivObj>().f_Setup();
        return basket;
    }

    /// <summary>A thought bubble at <paramref name="position"/> showing one of <paramref name="icons"/>.</summary>
    public static C_BubbleIcon Bubble(Transform parent, Vector3 position, Sprite?[] icons, int order = 150)
    {
        var go = SceneKit.Obj("Bubble", parent, position);
        var body = SceneKit.Obj("Body", go.Transform);
        SceneKit.AddSprite(SceneKit.Obj("Cloud", body.Transform), "common/bubble", order);
        var bubble = go.AddComponent<C_BubbleIcon>();
        bubble.f_Setup(body.Transform, null);
        var icon = SceneKit.Obj("Icon", body.Transform, new Vector3(0.03f, 0.04f, -0.01f));
        bubble.ms_icon = icon.AddComponent<SpriteRenderer>();
        bubble.ms_icon.SortingOrder = order + 1;
        bubble.ms_iconSprite = icons;
        bubble.f_Init();
        return bubble;
    }

    public static SpriteRenderer Shadow(Transform parent, Vector3 position, float width, int order) =>
        Scaled(SceneKit.SpriteObj("Shadow", parent, "common/shadow", position, order), width / 0.44f);

    /// <summary>A one-shot burst that plays when its object is switched on and switches it off when done.</summary>
    public static ParticleSystem Burst(GameObject go, string sprite, int order, int layer = Layers.World)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.Sprite = SceneKit.GetSprite(sprite);
        ps.SortingOrder = order;
        ps.SortingLayer = layer;
        ps.PlayOnEnable = true;
        ps.DisableWhenDone = true;
        ps.Looping = false;
        ps.RateOverTime = 0;
        ps.EndAlpha = 0;
        return ps;
    }

    /// <summary>
    /// A one-shot puff: <paramref name="count"/> pieces thrown out at once over <paramref name="duration"/> seconds,
    /// spinning and growing by <paramref name="endSize"/> as they fade; it switches its object off when over.
    /// </summary>
    public static ParticleSystem Puff(GameObject go, string sprite, int order, int count, float duration, Vector2 lifetime, Vector2 speed, Vector2 size,
        Vector2 spin = default, float endSize = 1)
    {
        var ps = Burst(go, sprite, order);
        ps.Bursts = [new ParticleBurst(0, count)];
        ps.Duration = duration;
        ps.StartLifetime = lifetime;
        ps.StartSpeed = speed;
        ps.StartSize = size;
        ps.StartSpin = spin;
        ps.EndSizeFactor = endSize;
        return ps;
    }

    /// <summary>A running emitter whose emission a tool switches on and off (water, bubbles, air, dust).</summary>
    public static ParticleSystem Emitter(GameObject go, string sprite, int order, float rate, Vector2 size, float direction, float spread, Vector2 speed, Vector2 gravity)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.Sprite = SceneKit.GetSprite(sprite);
        ps.SortingOrder = order;
        ps.Looping = true;
        ps.PlayOnEnable = true;
        ps.RateOverTime = rate;
        ps.StartSize = size;
        ps.Direction = direction;
        ps.Spread = spread;
        ps.StartSpeed = speed;
        ps.Gravity = gravity;
        ps.StartLifetime = new Vector2(0.4f, 0.7f);
        ps.EndAlpha = 0;
        ps.EmissionEnabled = false;
        return ps;
    }

    public static SpriteRenderer Scaled(SpriteRenderer sr, float scale)
    {
        sr.Transform.LocalScale = new Vector3(scale, scale, 1);
        return sr;
    }

    private static TextMesh Text(Transform parent, string name, TextAnchor anchor)
    {
        var go = SceneKit.Obj(name, parent, new Vector3(0, 0, -0.1f));
        var t = go.AddComponent<TextMesh>();
        t.Anchor = anchor;
        t.FontSize = 60;
        t.CharacterSize = 0.004f;
        t.Color = Color.FromHex("#3b2a20");
        t.SortingLayer = Layers.UI;
        t.SortingOrder = 62;
        return t;
    }
}
