using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Duck;

/// <summary>
/// A mother duck of the duck house: she waddles in, the child carries her onto a free nest, she lays her egg
/// with a proud quack, hops off the nest and waddles out.
/// </summary>
public sealed class C_DuckEgg : A_NestBird
{
    public C_EggDuck? c_egg;

    protected override E_Animation EnterAnimation => E_Animation.Walk;

    protected override (int First, int End) PickSounds => (EffectId.DuckQuacks, EffectId.DuckQuacksEnd);

    protected override int CarriedOrder => 200;

    /// <summary>Mother ducks are tested a little above the finger: her body, not her feet, goes on the nest.</summary>
    protected override float ProbeLift => 0.2f;

    public override void f_Init()
    {
        c_egg = null;
        base.f_Init();
    }

    protected override void f_Sit(C_TargetChicken _nest)
    {
        c_egg = _nest.f_UsedDuck() as C_EggDuck;
        Transform.SetParent(_nest.Transform, false);
        Transform.LocalPosition = new Vector3(-0.05f, -0.22f, 0);
        Transform.LocalScale = new Vector3(-1, 1, 1);
    }

    public void f_WorkEgg() => StartCoroutine(nameof(IEAddAgg), IEAddAgg());

    /// <summary>Lays the egg, hops off the nest and waddles out to the right; then the level hears she is gone.</summary>
    public override IEnumerator IEAddAgg()
    {
        ma_anim?.f_SetAnimation(E_Animation.Happy);
        C_Sound.f_Clik(Random.Range(EffectId.DuckLaysAnEgg, EffectId.DuckLaysAnEggEnd));
        yield return new WaitForSeconds(0.8f);
        c_egg?.f_Activ(true);
        yield return new WaitForSeconds(1);
        c_order?.f_SetOrderY(CarriedOrder);
        Transform.SetParent(mt_startParent, true);
        Transform.LocalScale = Vector3.One;
        C_Sound.f_Clik(Random.Range(EffectId.DuckHops, EffectId.DuckHopsEnd));
        ma_anim?.f_SetAnimation(E_Animation.Jump);
        yield return Tween.Step(C_Curve.f_GetCurve(Transform.LocalPosition.Y, 0), 2, y => Transform.LocalPosition = Transform.LocalPosition with { Y = y });
        ma_anim?.f_SetAnimation(E_Animation.Walk);
        yield return Tween.Step(C_Curve.f_GetCurve(Transform.LocalPosition.X, 3.5f), 0.5f, x => Transform.LocalPosition = Transform.LocalPosition with { X = x });

        m_activ = false;
        GameObject.SetActive(false);
        f_Level()?.f_Clik();
    }
}
