using System.Collections;
using System.Numerics;

namespace SunnyFarm.Game;

/// <summary>
/// A sheep of the sheep game: as the cow, with the base cheer, no medicine, the bubble hidden before its dung,
/// content at the middle, a quick walk home muddy and, once shorn, a happy walk off to the left.
/// </summary>
public sealed class C_Sheep : A_FarmAnimal
{
    protected override (int First, int End) EatSounds => (EffectId.SheepMunches, EffectId.SheepMunchesEnd);

    protected override (int First, int End) DrinkSounds => (EffectId.SheepDrinks, EffectId.SheepDrinksEnd);

    protected override (int First, int End)? PillSounds => null;

    protected override float OffStageX => 0.6f;

    /// <summary>A tap cheers the sheep through its happy hook.</summary>
    protected override void f_OnTap() => f_Happy();

    public override void f_Happy()
    {
        f_StopCorotines();
        StartCoroutine(nameof(IEHappy), IEHappy());
    }

    public override void f_SetPoo()
    {
        f_DiactivBubble();
        base.f_SetPoo();
    }

    public void f_MuveSheep(bool _centr) => f_StartMuve(_centr, _showFirst: true);

    public void f_ReturnSheep()
    {
        f_StopCorotines();
        GameObject.SetActive(true);
        StartCoroutine(nameof(IEReturnSheep), IEReturnSheep());
    }

    public void f_Done()
    {
        f_StopCorotines();
        StartCoroutine(nameof(IEDone), IEDone());
    }

    protected override void f_AtMiddle()
    {
        mt_trans.LocalScale = new Vector3(-1.5f, 1.5f, 1);
        f_SetAnimation(E_Animation.Idle);
    }

    public IEnumerator IEReturnSheep() => IEReturnHome(1f, _shrink: false);

    public IEnumerator IEDone() => IELeave(new Vector2(-3f, mt_trans.LocalPosition.Y), null);
}
