using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Fish;

/// <summary>A decoration for the pond (a water lily, a stone, a castle, seaweed): let go in the water it stays where it was put.</summary>
public sealed class C_DecorFish : C_MuveObj
{
    /// <summary>Drawn over everything while carried; placed, it sits in the pond by its height, at this size of the pond's.</summary>
    public const int CarriedOrder = 300;
    public const float PlacedScale = 0.7f;

    public C_DecorController c_controller = null!;
    public GameObject? mg_water;
    public Transform mt_decor = null!;

    public override void f_Init()
    {
        m_rayDrag = false;
        StopAllCoroutines();
        f_SetOrder(CarriedOrder);
        mg_water?.SetActive(false);
        mt_decor.LocalScale = Vector3.One;
        base.f_Init();
    }

    /// <summary>Shown: a drag hint from it into the pond.</summary>
    public override void f_DoneActiv(bool _activ)
    {
        if (_activ)
        {
            var middle = f_Level() is C_MG_Fish pond ? pond.f_PondMiddle() : C_MG_Fish.PondMiddle;
            C_Help.f_Help(new S_HelpDirectionEmpty(Transform.Position.XY(), middle));
        }

        base.f_DoneActiv(_activ);
    }

    /// <summary>Its own hint is the one given when it is shown.</summary>
    public override void f_SetHelp()
    {
    }

    public override void f_Up(Vector2 _pos)
    {
        if (f_Level() is not C_MG_Fish pond || !pond.f_InPond(Transform.Position.XY()))
        {
            f_RayNotWork();
            return;
        }

        C_Sound.f_Clik(EffectId.WaterPlop);
        C_Particle.f_Clik(Transform.Position.XY());
        f_SetOrder(0);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, p.Y - 1);
        var placed = PlacedScale * pond.f_PondScale();
        mt_decor.LocalScale = new Vector3(placed, placed, 1);
        c_react?.f_React();
        f_ActivCollider(false);
        c_controller.f_SetDecor();
        StartCoroutine(nameof(IEWater), IEWater());
        if (c_target.Length > 0)
        {
            c_target[0].f_Init();
        }
    }

    /// <summary>The splash of a decoration set in the water.</summary>
    public IEnumerator IEWater()
    {
        mg_water?.SetActive(true);
        yield return new WaitForSeconds(0.3f);
        mg_water?.SetActive(false);
    }

    public override void f_DoneReturn() => f_ActivCollider(true);

    private void f_SetOrder(int _order)
    {
        var renderers = mt_decor.GameObject.GetComponentsInChildren<SpriteRenderer>(true);
        foreach (var sr in renderers)
        {
            sr.SortingOrder = _order;
        }
    }
}
