using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.HorseRun;

/// <summary>A racing horse: it gallops in with the sound of hooves, kicks up dust as it moves ahead, and neighs when the child's answer pushes it on.</summary>
public sealed class C_HorseRun : A_Racer
{
    /// <summary>Dust kicked up under the hooves while the horse moves ahead.</summary>
    public ParticleSystem? mp_dust;

    protected override (int X, int Y) f_Cheer() => (EffectId.HorseNeighs, EffectId.HorseNeighsEnd);

    protected override void f_Wake(bool _on)
    {
        if (mp_dust is not null)
        {
            mp_dust.EmissionEnabled = _on;
        }
    }

    protected override void f_ComeIn(bool _start)
    {
        if (_start)
        {
            C_Sound.f_SetLoop(LoopId.Gallop);
        }
        else
        {
            C_Sound.f_StopLoop();
        }
    }

    /// <summary>After its spurt the child's horse gallops on.</summary>
    protected override void f_DoneMuve(bool _player)
    {
        if (_player)
        {
            f_SetAnimation(E_Animation.Run);
        }
    }
}
