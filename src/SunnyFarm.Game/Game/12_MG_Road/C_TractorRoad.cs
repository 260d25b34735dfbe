using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>One paint of a tractor: a sprite (and a tint) per painted part.</summary>
public struct S_Sprite
{
    public Sprite?[] ms_sprite;

    /// <summary>The paint's tint per part: one drawing serves every colour.</summary>
    public Color[] ms_color;

    public readonly Sprite? f_GetSprite(int _id) => _id >= 0 && _id < ms_sprite.Length ? ms_sprite[_id] : null;
}

/// <summary>The painted parts of a tractor and its paints.</summary>
public struct S_SpriteTractor
{
    public SpriteRenderer[] ms_sr;
    public S_Sprite[] s_sprite;

    public readonly void f_SetColor(int _idColor)
    {
        if (_idColor < 0 || _idColor >= s_sprite.Length)
        {
            return;
        }

        var paint = s_sprite[_idColor];
        for (var i = 0; i < ms_sr.Length; i++)
        {
            if (paint.f_GetSprite(i) is { } sprite)
            {
                ms_sr[i].Sprite = sprite;
            }

            if (paint.ms_color is { } colors && i < colors.Length)
            {
                ms_sr[i].Color = colors[i];
            }
        }
    }
}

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
        StopCoroutine(nameof(IEReact));
        StartCoroutine(nameof(IEReact), IEReact());
    }

    public void f_ChoiseColor(int _idColor)
    {
        if (GameObject.ActiveInHierarchy)
        {
            f_Happy();
        }

        s_sprite.f_SetColor(_idColor);
    }

    public void f_MuveY(float _pos) => Transform.LocalPosition = Transform.LocalPosition with { Y = _pos };

    public IEnumerator IEReact()
    {
        yield return Tween.Step(3, step =>
        {
            mt_kuzov.LocalPosition = mt_kuzov.LocalPosition with { Y = ac_muveCuzov.Evaluate(step) };
        });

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
        StopCoroutine(nameof(IEWorkSound));
        C_Sound.f_StopLoop();
        C_Sound.f_Clik(EffectId.TractorStops);
        c_road.f_ActivButtons(true);
        f_Stop();
    }
}
