using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Chicken;

/// <summary>
/// A laying hen of the henhouse: she runs in, the child carries her onto a free nest, she broods there and lays
/// her three eggs one after another, each once the one before is in the basket.
/// </summary>
public sealed class C_ChickenEgg : A_NestBird
{
    /// <summary>How low a hen sits in a nest.</summary>
    public const float SitY = -0.15f;

    public C_Egg[] c_egg = [];
    public int m_stepEgg;

    protected override E_Animation EnterAnimation => E_Animation.Run;

    protected override (int First, int End) PickSounds => (EffectId.ChickenSurprised, EffectId.ChickenSurprisedEnd);

    protected override int CarriedOrder => 300;

    public override void f_Init()
    {
        m_stepEgg = 2;
        c_egg = [];
        base.f_Init();
    }

    /// <summary>Broods in the nest, turned to face the room, and takes its three eggs.</summary>
    protected override void f_Sit(C_TargetChicken _nest)
    {
        Transform.SetParent(_nest.Transform, false);
        Transform.LocalPosition = new Vector3(0, SitY, 0);
        Transform.LocalScale = new Vector3(-1, 1, 1);
        c_egg = _nest.f_UsedChicken();
        foreach (var egg in c_egg)
        {
            egg.f_SetChicken(this);
        }
    }

    /// <summary>Lays the next egg (after a moment) unless it is laid already or all three are.</summary>
    public void f_WorkEgg()
    {
        if (m_stepEgg < 0 || m_stepEgg >= c_egg.Length || c_egg[m_stepEgg].GameObject.ActiveSelf || IsCoroutineRunning(nameof(IEEggWork)))
        {
            return;
        }

        StartCoroutine(nameof(IEEggWork), IEEggWork());
    }

    public IEnumerator IEEggWork()
    {
        yield return new WaitForSeconds(Random.Range(0.5f, 2f));
        if (m_stepEgg >= 0 && m_stepEgg < c_egg.Length)
        {
            c_egg[m_stepEgg].f_Activ(true);
        }
    }

    /// <summary>The cackle before an egg: a happy flap, then she stands up from it.</summary>
    public override IEnumerator IEAddAgg()
    {
        ma_anim?.f_SetAnimation(E_Animation.Happy);
        C_Sound.f_Clik(Random.Range(EffectId.HenLaysAnEgg, EffectId.HenLaysAnEggEnd));
        yield return new WaitForSeconds(1.3f);
        StartCoroutine(nameof(IEUp), IEUp());
    }

    public IEnumerator IEUp()
    {
        yield return Tween.Step(C_Curve.f_GetCurve(Transform.LocalPosition.Y, 0), 3, y => Transform.LocalPosition = Transform.LocalPosition with { Y = y });
    }

    public override void f_UpDownChicken(bool _up)
    {
        StopCoroutine(nameof(IEUp));
        Transform.LocalPosition = Transform.LocalPosition with { Y = _up ? SitY : 0 };
        ma_anim?.f_SetAnimation(_up ? E_Animation.Work : E_Animation.Idle);
    }

    public override void f_EggInBasket() => m_stepEgg -= 1;
}
