using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Duck;

/// <summary>A food item on the picnic table: it is for one duck, whose food bubble shows it; carried to that duck it is eaten.</summary>
public sealed class C_FoodDuck : C_MuveObj
{
    public C_Duck? c_duck;
    public GameObject? mg_scadow;
    public int m_idIcon;

    // Whether the duck has its beak open for this food now, so it is opened and shut once, not every frame.
    private bool _open;

    /// <summary>Served to <paramref name="_duck"/>: its mouth is the only target, and the item pops up at its place.</summary>
    public void f_Activ(C_Duck _duck)
    {
        c_duck = _duck;
        c_target = _duck.c_targetFood is { } mouth ? [mouth] : [];
        foreach (var t in c_target)
        {
            t.f_Init();
        }

        _open = false;
        mg_scadow?.SetActive(true);
        f_Activ(true);
    }

    public override void f_DoneActiv(bool _activ)
    {
        if (_activ)
        {
            c_duck?.f_ActivBubble(m_idIcon, true);
        }

        base.f_DoneActiv(_activ);
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        mg_scadow?.SetActive(false);
        return base.f_Down(_pos);
    }

    public override void f_RayReactCharacter()
    {
        var over = f_OwnTarget(f_Probe()) is not null;
        if (over != _open)
        {
            _open = over;
            c_duck?.f_SetAnimation(over ? E_Animation.OpenMouth : E_Animation.Idle);
        }
    }

    public override void f_RayWork(C_Target _target)
    {
        c_duck?.f_DiactivBubble();
        c_duck?.f_SetAnimation(E_Animation.Eat);
        C_Particle.f_Clik(Transform.Position.XY());
        m_activ = false;
        GameObject.SetActive(false);
        _target.f_Init();
        f_Level()?.f_Clik();
    }

    public override void f_RayNotWork()
    {
        _open = false;
        c_duck?.f_SetAnimation(E_Animation.Idle);
        base.f_RayNotWork();
    }

    public override IEnumerator IEReturn() => IEWiggleHome(this);

    public override void f_DoneReturn()
    {
        mg_scadow?.SetActive(true);
        f_ActivCollider(true);
    }
}
