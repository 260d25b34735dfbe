using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The sun (its shimmer loop), carried down from the sky: while it is over a plant its rays shine and warmth falls on it.
/// Each time it is handed out its plants may be warmed again.
/// </summary>
public sealed class C_SunInstrument : C_MuveObjParticle
{
    public A_ActivObj? c_light;

    public override void f_Init()
    {
        m_rayDrag = true;
        c_light?.f_Init();
        base.f_Init();
    }

    public override void f_RayWork(C_Target _target)
    {
        C_Sound.f_SetLoop(LoopId.SunShimmer);
        c_light?.f_Activ(true);
        base.f_RayWork(_target);
    }

    public override void f_RayNotWork()
    {
        f_StopShine();
        base.f_RayNotWork();
    }

    /// <summary>Let go over a plant, the sun stops shining too (its hum would otherwise outlast it).</summary>
    public override void f_Up(Vector2 _pos)
    {
        base.f_Up(_pos);
        f_StopShine();
    }

    public override void f_DoneActiv(bool _activ)
    {
        f_ReopenOrReport(_activ);
        base.f_DoneActiv(_activ);
    }

    public override void f_DoneReturn() => f_ColliderOrHide();

    /// <summary>The hum stops and the rays are gone at once.</summary>
    private void f_StopShine()
    {
        C_Sound.f_StopLoop();
        c_light?.f_Init();
    }
}
