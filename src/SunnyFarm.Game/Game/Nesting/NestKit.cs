using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The henhouse shelf that the hen house and the duck pond share: three nests with their eggs, and the birds the
/// child carries onto them.
/// </summary>
public static class NestKit
{
    /// <summary>The nests' places on the shelf, and where the birds wait before they come in.</summary>
    public static readonly Vector3[] NestAt = [new(-0.55f, 0.2f, 0.2f), new(0.15f, 0.2f, 0.19f), new(0.85f, 0.2f, 0.18f)];
    public static readonly Vector3 HenWait = new(-1.0f, -0.62f, -0.1f);

    /// <summary>Where a carried bird is taken by a nest: the nest's width, and from above its rim down below its front.</summary>
    public static readonly Vector2 NestDropSize = new(0.64f, 0.84f);

    /// <summary>The nests' drawing order (their back; the straw bed is drawn two above it).</summary>
    public const int OrderNest = 20;

    /// <summary>A nest on the shelf at <paramref name="at"/> with its eggs, made by <paramref name="egg"/> at the nest's egg spot.</summary>
    public static C_TargetChicken Nest(Transform house, string name, Vector3 at, int eggs, Func<Transform, int, C_Egg> egg)
    {
        // A bird let go a little short of the nest, below it on the way up from the floor, still sits down in it.
        var nest = TargetKit.Spot<C_TargetChicken>(name, house, at, NestDropSize);
        nest.mc_collider!.Offset = new Vector2(0, 0.12f - ((NestDropSize.Y - 0.6f) / 2));
        var look = SceneKit.Obj("Look", nest.Transform);
        SceneKit.SpriteObj("Back", look.Transform, "common/nest_back", new Vector3(0, 0, 0.02f), OrderNest);
        nest.ms_bed = SceneKit.SpriteObj("Bed", look.Transform, "common/nest_bed", new Vector3(0, -0.04f, -0.02f), OrderNest + 2);
        nest.m_bedOrder = OrderNest + 2;
        nest.c_react = look.AddComponent<C_ReactObj>();

        var spot = SceneKit.Obj("EggSpot", nest.Transform, new Vector3(0.16f, -0.08f, -0.05f)).Transform;
        nest.c_egg = new C_Egg[eggs];
        for (var k = 0; k < eggs; k++)
        {
            nest.c_egg[k] = egg(spot, k);
        }

        nest.f_Init();
        return nest;
    }

    /// <summary>
    /// A bird the child carries onto a nest: its tap box and probe, its figure (built below it, shown) with its
    /// happy sounds, its shadow and the layers that lift it while it is carried, waiting hidden at <paramref name="wait"/>.
    /// </summary>
    public static T NestBird<T>(Transform wait, string name, int i, C_TargetChicken[] nests, AnimalFigure figure, Vector2[] sounds, Vector2 offsetDrag, float probeY)
        where T : A_NestBird, new()
    {
        var go = SceneKit.Obj(name, wait, new Vector3(0, 0, -0.01f * i));
        var box = SceneKit.AddBox(go, figure.TapSize, figure.TapOffset);
        box.Enabled = false;
        var body = SceneKit.Obj("Body", go.Transform);
        var bird = go.AddComponent<T>();
        bird.f_Setup(body.Transform, box);
        bird.c_react = body.AddComponent<C_ReactObj>();
        bird.mt_ray = SceneKit.Obj("Ray", go.Transform, new Vector3(0, probeY, 0)).Transform;
        bird.m_offsetDrag = offsetDrag;
        bird.m_rayDrag = false;
        bird.c_target = nests;
        bird.c_targetChicken = nests;
        bird.mt_startParent = wait;

        figure.Root.Transform.SetParent(body.Transform, false);
        var anim = figure.Root.AddComponent<A_Animation>();
        anim.f_Setup(figure.Animator, figure.Shown, figure.Hidden);
        anim.m_randomSound = sounds;
        bird.ma_anim = anim;
        var order = figure.Rig.BaseOrder;
        bird.mg_shadow = OverlayKit.Shadow(go.Transform, new Vector3(0.02f, 0.01f, 0.02f), figure.TapSize.X * 0.85f, order - 2).GameObject;
        var layers = go.AddComponent<C_OrderLeyer>();
        layers.f_Add();
        bird.c_order = layers;
        bird.f_Init();
        return bird;
    }
}
