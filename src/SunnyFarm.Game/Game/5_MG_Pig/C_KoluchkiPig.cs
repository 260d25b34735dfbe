using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Pig;

/// <summary>
/// The pig that ran through prickly bushes: first the leaves stuck in its bristles are picked off into the bin,
/// then the tweezers pull out the burrs, then plasters go on the pricked spots. The level shows it as a tool; the
/// last plaster reports to the level, which ends the game.
/// </summary>
public sealed class C_KoluchkiPig : C_MuveObj
{
    public A_ActivObj[] a_obj = [];
    public C_MudInCharacter[] c_leavs = [];
    public C_Pincet c_pincet = null!;
    public C_Plaster c_plaster = null!;
    public bool m_pincetWork;
    public C_TrashBox c_trashBox = null!;

    /// <summary>Seconds before the burrs are out of the child's reach while the leaves come first.</summary>
    public const float BurrWait = 1f;

    public override void f_Init()
    {
        StopAllCoroutines();
        foreach (var burr in a_obj)
        {
            burr.f_Init();
        }

        foreach (var leaf in c_leavs)
        {
            leaf.f_Init();
        }

        c_pincet.f_Init();
        c_plaster.f_Init();
        m_pincetWork = false;
        c_trashBox.f_Init();
    }

    /// <summary>The burrs show in the bristles and the leaves can be picked off (whatever the argument).</summary>
    public override void f_Activ(bool _activ)
    {
        foreach (var burr in a_obj)
        {
            burr.f_Activ(true);
        }

        foreach (var leaf in c_leavs)
        {
            leaf.f_Activ(f_Done);
        }

        StopCoroutine(nameof(IEWait));
        StartCoroutine(nameof(IEWait), IEWait());
        if (c_leavs.Length > 0)
        {
            c_leavs[Random.Range(0, c_leavs.Length)].f_SetHelp();
        }

        C_TouchController.f_DoneTouch(true);
    }

    public IEnumerator IEWait()
    {
        yield return new WaitForSeconds(BurrWait);
        foreach (var burr in c_pincet.c_target)
        {
            burr.f_ActivCollider(false);
        }
    }

    /// <summary>
    /// A leaf went into the bin, or the tweezers or the plaster finished. Once no leaf is left the tweezers come;
    /// once they are done the plaster comes for the pricked spots, and the game's last step begins.
    /// </summary>
    public void f_Done()
    {
        foreach (var leaf in c_leavs)
        {
            if (leaf.GameObject.ActiveSelf)
            {
                return;
            }
        }

        if (!m_pincetWork)
        {
            c_pincet.f_Activ(f_Done);
            m_pincetWork = true;
            return;
        }

        // The pricked spots show where the plasters go.
        foreach (var spot in c_plaster.c_target)
        {
            spot.f_Activ(true);
            spot.f_ActivCollider(false);
        }

        c_plaster.f_Activ(f_Done);
        if (C_GameMananger._get?.a_usedLevel is { } level)
        {
            level.m_idStep = C_MG_Pig.StepCloseUpEnd;
        }

        if (c_trashBox.GameObject.ActiveSelf)
        {
            c_trashBox.f_Activ(false);
        }
    }

    public override void f_DoneReturn()
    {
    }
}
