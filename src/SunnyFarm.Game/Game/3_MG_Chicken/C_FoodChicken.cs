using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Chicken;

/// <summary>
/// A food item of the yard (corn, seeds, bread …) lying on the ground: the child carries it to the chicken that
/// wants it, whose beak opens while the food hovers over it. Let go anywhere else, it wiggles and slides back.
/// </summary>
public sealed class C_FoodChicken : C_MuveObj
{
    public SpriteRenderer? ms_sr;
    public GameObject? mg_shadow;

    // The target whose beak is open now, so the beak is opened and shut once, not every frame.
    private C_Target? _open;

    /// <summary>Lays the item out: its kind's picture and shadow at its place, then it pops up.</summary>
    public void f_Activ(Sprite? _sprite, Vector3 _pos, float _scaleShadow, float _posX)
    {
        foreach (var target in c_target)
        {
            target.f_Init();
        }

        _open = null;
        if (mg_shadow is not null)
        {
            var t = mg_shadow.Transform;
            t.LocalScale = new Vector3(_scaleShadow, 1, 1);
            t.LocalPosition = t.LocalPosition with { X = _posX };
        }

        f_ActivShadow(true);
        m_startPos = _pos;
        if (ms_sr is not null)
        {
            ms_sr.Sprite = _sprite;
        }

        Transform.LocalAngle = 0;
        f_Activ(true);
    }

    public void f_ActivShadow(bool _activ) => mg_shadow?.SetActive(_activ);

    public override I_Touch? f_Down(Vector2 _pos)
    {
        f_ActivShadow(false);
        return base.f_Down(_pos);
    }

    public override void f_RayReactCharacter()
    {
        var own = f_OwnTarget(f_Probe());
        if (own == _open)
        {
            return;
        }

        _open?.f_SetOpen(false);
        own?.f_SetOpen(true);
        _open = own;
    }

    /// <summary>Eaten: a sparkle, the item goes, the chicken eats, and the level hears of it.</summary>
    public override void f_RayWork(C_Target _target)
    {
        C_Particle.f_Clik(mt_ray.Position.XY());
        _open = null;
        m_activ = false;
        GameObject.SetActive(false);
        _target.f_Used();
        f_Level()?.f_Clik();
    }

    public override void f_RayNotWork()
    {
        _open?.f_SetOpen(false);
        _open = null;
        base.f_RayNotWork();
    }

    /// <summary>Offers or withdraws the mouths: their tap boxes and objects follow (the beaks stay as they are).</summary>
    public override void f_ActivsTarget(bool _activ)
    {
        foreach (var target in c_target)
        {
            target.GameObject.SetActive(_activ && !target.m_used);
            target.f_ActivCollider(_activ);
        }
    }

    public override IEnumerator IEReturn() => IEWiggleHome(this);

    public override void f_DoneReturn()
    {
        f_ActivShadow(true);
        f_ActivCollider(true);
    }
}
