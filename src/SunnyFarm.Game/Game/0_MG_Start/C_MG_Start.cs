using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Start;

/// <summary>
/// The title screen: the farm rises into view under a drifting cloud, the logo pops up, the figures cheer, a voice
/// greets the child and the play, sound and voice buttons come in; the chooser at the right edge picks the guide,
/// who stands on the stage. Every visit also lets each level choose its next random variant.
/// </summary>
public sealed class C_MG_Start : A_Level
{
    public A_Level[] a_levels = [];
    public A_ActivObj a_logo = null!;
    public Transform mt_trans = null!;
    public Transform mt_cloud = null!;
    public C_ChoiseCharacter c_choise = null!;
    public C_CharacterStart[] c_character = [];
    public C_CharacterStart[] c_choiseCharacter = [];

    public const float SceneLow = -3f;
    public const float SceneHigh = -1f;
    public const float CloudHigh = 1.38f;
    public const float CloudLow = 1.1f;

    public override A_Level f_Activ()
    {
        C_Sound._get?.f_StopSound(true);
        if (a_levels.Length == 0 && C_GameMananger._get is { } gm)
        {
            a_levels = gm.a_levels;
        }

        foreach (var level in a_levels)
        {
            level.f_SetRandom();
        }

        a_logo.f_Init();
        c_choise.f_Init();
        mt_trans.LocalPosition = new Vector3(0, SceneLow, 0);
        mt_cloud.LocalPosition = new Vector3(0, CloudHigh, 0.02f);
        HubLinks.f_ClearGift();
        return base.f_Activ();
    }

    public override IEnumerator IEActiv()
    {
        if (C_MG_Map._get is { } map)
        {
            map.m_start = true;
        }

        C_Sound.f_Clik(EffectId.RoosterCrow);
        f_SetCharacter((int)(C_CharacterController._get?.e_character ?? E_Character.Zaza));
        f_SetOrder();
        yield return new WaitForSeconds(1);

        a_logo.f_Activ(true);
        yield return new WaitForSeconds(2);

        var scene = C_Curve.f_GetCurve(SceneLow, SceneHigh);
        var cloud = C_Curve.f_GetCurve(CloudHigh, CloudLow);
        yield return Tween.Step(0.5f, step =>
        {
            mt_trans.LocalPosition = new Vector3(0, scene.Evaluate(step), 0);
            mt_cloud.LocalPosition = new Vector3(0, cloud.Evaluate(step), 0.02f);
        });

        var sound = C_Sound._get;
        sound?.f_SetBG(MusicId.FarmTheme, false);
        foreach (var c in c_character)
        {
            c.f_HappyRandom();
        }

        sound?.f_SetVoice(VoiceId.LetsPlay);
        c_choise.f_Activ(true);
        yield return new WaitForSeconds(0.1f);

        C_UI.f_ActivButton(E_Button.play, true);
        yield return new WaitForSeconds(0.1f);

        C_UI.f_ActivButton(E_Button.sound, true);
        yield return new WaitForSeconds(0.1f);

        C_UI.f_ActivButton(E_Button.voice, true);
        a_logo.f_Init();
        C_TouchController.f_DoneTouch(true);
        _Pelliwog._get?.f_ActivCross(true);
    }

    public override IEnumerator IEDiactiv()
    {
        foreach (var c in c_character)
        {
            c.f_HappyRandom();
        }

        c_choise.f_Activ(false);
        _Pelliwog._get?.f_ActivCross(false);
        return base.IEDiactiv();
    }

    /// <summary>The chooser picked a new guide: show it on the stage, cheering.</summary>
    public override void f_Clik(int _step)
    {
        var id = f_ValidCharacter(_step);
        f_SetCharacter(id);
        c_choiseCharacter[id].f_SetAnimation(E_Animation.Happy);
    }

    /// <summary>Shows exactly one stage figure: the guide <paramref name="_id"/> (a number no guide answers to shows the default guide).</summary>
    public void f_SetCharacter(int _id)
    {
        foreach (var c in c_choiseCharacter)
        {
            c.f_Init();
        }

        if (c_choiseCharacter.Length > 0)
        {
            c_choiseCharacter[f_ValidCharacter(_id)].f_Activ(true);
        }
    }

    private int f_ValidCharacter(int _id) =>
        _id >= 0 && _id < c_choiseCharacter.Length ? _id : Math.Min((int)E_Character.Zaza, c_choiseCharacter.Length - 1);

    public static A_Level Build(Transform parent) => StartScene.Build(parent);
}
