using System.Collections;
using System.Numerics;

namespace SunnyFarm.Game;

/// <summary>
/// A cow of the cow game: it paces in the pen, cheers up after two taps, eats and drinks, drops dung, comes to
/// the middle for close-up care (content from the milking stage on), walks home muddy and leaves happy.
/// Its cheer has three variants: <c>Happy</c>, <c>Happy_2</c> and a happy moo (<c>Speak</c>).
/// </summary>
public sealed class C_Cow : A_FarmAnimal
{
    protected override (int First, int End) EatSounds => (EffectId.CowMunches, EffectId.CowMunchesEnd);

    protected override (int First, int End) DrinkSounds => (EffectId.CowDrinks, EffectId.CowDrinksEnd);

    protected override bool ShowResetsReact => true;

    public override void f_HappyRandom()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        var a = Random.Range(0, 3);
        f_SetAnimation(a switch
        {
            0 => E_Animation.Happy,
            1 => E_Animation.Happy_2,
            _ => E_Animation.Speak,
        });
        f_PlayHappySound(a);
    }

    /// <summary>The cow's water hook has nothing of its own to do.</summary>
    protected override void f_HoverDrink() => f_WorkTarget();

    public void f_MuveCow(bool _centr) => f_StartMuve(_centr, _showFirst: false);

    /// <summary>Back to the middle, next to whatever runs (the level calls it when nothing does).</summary>
    public void f_ReturnCentr()
    {
        GameObject.SetActive(true);
        StartCoroutine(nameof(IEReturnCentr), IEReturnCentr());
    }

    /// <summary>Home to the pen, getting muddy on the way.</summary>
    public void f_ReturnCow()
    {
        GameObject.SetActive(true);
        StartCoroutine(nameof(IEReturnCow), IEReturnCow());
    }

    public void f_Done()
    {
        f_StopCorotines();
        StartCoroutine(nameof(IEDone), IEDone());
    }

    protected override void f_AtMiddle()
    {
        if (LevelStep >= 10)
        {
            mt_trans.LocalScale = new Vector3(-1.5f, 1.5f, 1);
            f_SetAnimation(E_Animation.Idle);
        }
        else
        {
            f_SetAnimation(E_Animation.IdleSad);
        }
    }

    public IEnumerator IEReturnCentr()
    {
        mt_trans.LocalScale = new Vector3(-1.5f, 1.5f, 1);
        f_SetAnimation(E_Animation.Walk);
        yield return f_MuveTo(new Vector2(0, CentreY), 0.3f);
        f_SetAnimation(E_Animation.Idle);
    }

    public IEnumerator IEReturnCow() => IEReturnHome(2f, _shrink: true);

    public IEnumerator IEDone() => IELeave(new Vector2(-1.3f, -0.11f), new Vector2(-0.8f, 0.8f));
}
