using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A draggable object with a particle emitter that flows only while the probe is on a target.</summary>
public class C_MuveObjParticle : C_MuveObj
{
    public ParticleSystem? mp_particle;
    public ParticleSystem? me_emmision;

    public override void f_Init()
    {
        base.f_Init();
        me_emmision = mp_particle;
        f_ActivParticle(false);
    }

    public override void f_Up(Vector2 _pos)
    {
        base.f_Up(_pos);
        f_ActivParticle(false);
    }

    public override void f_RayWork(C_Target _target)
    {
        _target.f_Used();
        f_ActivParticle(true);
    }

    public override void f_RayNotWork()
    {
        base.f_RayNotWork();
        f_ActivParticle(false);
    }

    public override void f_DoneReturn()
    {
    }

    /// <summary>Emission on or off; particles already flying finish their life.</summary>
    public virtual void f_ActivParticle(bool _activ)
    {
        if (me_emmision is not null)
        {
            me_emmision.EmissionEnabled = _activ;
        }
    }
}
