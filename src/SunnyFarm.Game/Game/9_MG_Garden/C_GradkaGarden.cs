using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Garden;

/// <summary>
/// A garden bed for the rake: its marker shows while the rake is held and the bed is still to do; raked for two
/// and a half seconds (soil flying) it turns smooth and striped.
/// </summary>
public sealed class C_GradkaGarden : C_Target
{
    public A_ActivObj? a_plus;
    public SpriteRenderer? ms_sr;
    public Sprite?[] ms_sprite = new Sprite?[2];
    public ParticleSystem? mp_particle;
    public ParticleSystem? me_emmision;
    public bool m_gradka;
    public float m_work;

    public override void f_Init()
    {
        m_work = 0;
        f_SetSprite(0);
        m_gradka = false;
        me_emmision = mp_particle;
        f_SetParticle();
        a_plus?.f_Init();
        base.f_Init();
    }

    public override void f_Activ(bool _activ)
    {
        if (!m_gradka)
        {
            a_plus?.f_Activ(_activ);
        }

        base.f_Activ(_activ);
    }

    /// <summary>One frame of raking.</summary>
    public override void f_Used()
    {
        if (m_gradka)
        {
            return;
        }

        f_Emit(true);
        m_work += Time.DeltaTime * 0.4f;
        if (m_work > 1)
        {
            f_ActivCollider(false);
            m_gradka = true;
            a_plus?.f_Init();
            f_SetSprite(1);
            Sparkle(Transform);
            f_Emit(false);
        }
    }

    /// <summary>The soil stops flying (the rake has left the bed).</summary>
    public void f_SetParticle() => f_Emit(false);

    public override void f_ReactCharacter(bool _react) =>
        Transform.LocalScale = _react ? new Vector3(1.05f, 1.05f, 1) : Vector3.One;

    private void f_Emit(bool _activ)
    {
        if (me_emmision is not null)
        {
            me_emmision.EmissionEnabled = _activ;
        }
    }

    private void f_SetSprite(int _id)
    {
        if (ms_sr is not null && _id < ms_sprite.Length && ms_sprite[_id] is { } sprite)
        {
            ms_sr.Sprite = sprite;
        }
    }
}
