using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Horse;

/// <summary>
/// The leaves and mud the close-up horse comes back with: the mud fades in, the leaves stick on it, and when the
/// last leaf is in the bin the level goes on. The mud stays until the washing tools take it off.
/// </summary>
public sealed class C_MuudHorseController : Component
{
    public C_MudInCharacter[] c_leavs = [];
    public GameObject[] mg_muud = [];
    public SpriteRenderer[] ms_muud = [];
    public C_TrashBox c_trash = null!;

    public void f_Init()
    {
        StopAllCoroutines();
        foreach (var leaf in c_leavs)
        {
            leaf.f_Init();
            leaf.GameObject.SetActive(false);
        }

        c_trash.f_Init();
        foreach (var mud in mg_muud)
        {
            mud.SetActive(false);
        }

        f_SetMud(0);
    }

    /// <summary>The leaves show on the horse and can be picked off; the mud fades in over a second.</summary>
    public void f_ActivMuud()
    {
        foreach (var leaf in c_leavs)
        {
            leaf.GameObject.SetActive(true);
            leaf.f_Activ(f_DoneLeavs);
        }

        if (c_leavs.Length > 0)
        {
            C_Help.f_Help(new S_HelpClik(c_leavs[Random.Range(0, c_leavs.Length)].Transform));
        }

        foreach (var mud in mg_muud)
        {
            mud.SetActive(true);
        }

        StartCoroutine(nameof(IEActivMud), IEActivMud());
    }

    public IEnumerator IEActivMud()
    {
        yield return Tween.Step(1, f_SetMud);
    }

    /// <summary>A leaf has reached the bin: with the last one the bin goes and the level moves on.</summary>
    public void f_DoneLeavs()
    {
        foreach (var leaf in c_leavs)
        {
            if (leaf.GameObject.ActiveSelf)
            {
                return;
            }
        }

        c_trash.f_Activ(false);
        C_GameMananger._get?.a_usedLevel?.f_Clik();
    }

    private void f_SetMud(float _alpha)
    {
        foreach (var sr in ms_muud)
        {
            sr.Color = Color.White.WithAlpha(Math.Clamp(_alpha, 0, 1));
        }
    }
}
