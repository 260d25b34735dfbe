/*
 * Drives one tractor of the road. f_Activ prepares it by choosing the cargo and the driver; then
 * f_Down takes hold of it, f_Drag turns the finger's x into a position that the road must accept
 * before the tractor moves, and f_Up silences the engine and halts it. Activation and a change of
 * colour share one reaction, run as a coroutine.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Road;

/// <summary>A tractor of the road: the child holds it and pushes the finger forward to drive.</summary>
public sealed class C_TractorRoad : C_Tractor, I_Touch
{
    public C_MG_Road c_road = null!;
    public S_SpriteTractor s_sprite;
    public GameObject[] mg_game = [];
    public int m_idGame;
    public Vector3 m_activPos;
    public float m_offset;

    public override void f_Init()
    {
        Transform.LocalPosition = m_activPos;
        base.f_Init();
    }

    public override void f_Activ()
    {
        base.f_Activ();
        foreach (var cargo in mg_game)
        {
            cargo.SetActive(false);
        }

        var last = (int)(C_GameMananger._get?.e_lastLevel ?? E_Levels.cow);
        // The cargo follows the last level, shifted by two and clamped to the array: with nine
        // cargoes, 1 gives 0, 5 gives 3 and 12 gives 8.
        m_idGame = Math.Clamp(last - 2, 0, Math.Max(0, mg_game.Length - 1));
        if (mg_game.Length > 0)
        {
            mg_game[m_idGame].SetActive(true);
        }

        var chosen = (int)(C_CharacterController._get?.e_character ?? E_Character.Zaza);
        if (chosen >= 0 && chosen < c_characters.Length)
        {
            c_characters[chosen]?.f_Activ(true);
        }

        f_Happy();
    }

    public void f_Happy()
    {
        // Stopped first, so that a quick second call starts the reaction over.
        StopCoroutine(nameof(IEReact));
        StartCoroutine(nameof(IEReact), IEReact());
    }

    public void f_ChoiseColor(int _idColor)
    {
        // A hidden tractor is still recoloured, only without the reaction.
        if (GameObject.ActiveInHierarchy)
        {
            f_Happy();
        }

        s_sprite.f_SetColor(_idColor);
    }

    public void f_MuveY(float _pos) => Transform.LocalPosition = Transform.LocalPosition with { Y = _pos };

    public IEnumerator IEReact()
    {
        yield return Tween.MoveLocal(mt_kuzov, null, ac_muveCuzov, 3);

        C_Sound.f_Clik(Random.Range(EffectId.TractorHops, EffectId.TractorHopsEnd));
        var chosen = (int)(C_CharacterController._get?.e_character ?? E_Character.Zaza);
        if (chosen >= 0 && chosen < c_characters.Length)
        {
            c_characters[chosen]?.f_SetAnimation(Random.Range(0, 2) == 0 ? E_Animation.Happy_1 : E_Animation.Happy);
        }
    }

    public IEnumerator IEWorkSound()
    {
        C_Sound.f_Clik(EffectId.TractorStarts);
        yield return new WaitForSeconds(0.9f);
        C_Sound.f_SetLoop(LoopId.TractorEngine);
    }

    public I_Touch? f_Down(Vector2 _pos)
    {
        StartCoroutine(nameof(IEWorkSound), IEWorkSound());
        c_road.f_ActivButtons(false);
        // Keeps the gap between finger and tractor: held at 0.3 with the tractor at 0 it is -0.3,
        // so the first drag causes no jump.
        m_offset = Transform.Position.X - _pos.X;
        return this;
    }

    public void f_Drag(Vector2 _pos)
    {
        var t = Math.Clamp(_pos.X + m_offset, -1f, 1f);
        if (c_road.f_Muve(t))
        {
            f_Muve(t);
        }
    }

    public void f_Up(Vector2 _pos)
    {
        // Cancels a start still in its 0.9 second wait, which would otherwise switch the engine
        // loop on after the release.
        StopCoroutine(nameof(IEWorkSound));
        C_Sound.f_StopLoop();
        C_Sound.f_Clik(EffectId.TractorStops);
        c_road.f_ActivButtons(true);
        f_Stop();
    }
}
