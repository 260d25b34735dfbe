using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A racing horse: it gallops in with the sound of hooves, and neighs when the child's answer pushes it on.</summary>
public sealed class C_HorseRun : A_Racer
{
    protected override (int X, int Y) f_Cheer() => (EffectId.HorseNeighs, EffectId.HorseNeighsEnd);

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
