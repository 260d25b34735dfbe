using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Horse;

/// <summary>
/// A nail hole of the new horseshoe: once a nail is set in it, it shows the nail standing out and takes hammer
/// blows, each one driving the nail a stage deeper with a flash, until it is fully in after four.
/// </summary>
public sealed class C_TargetNail : C_TargetActivObj
{
    /// <summary>Blows until a nail is fully in.</summary>
    public const int Blows = 4;

    public Sprite?[] ms_nail = new Sprite?[Blows + 1];
    public SpriteRenderer? ms_effect;
    public Sprite?[] ms_effectSprite = [];
    public Vector3[] m_posEffect = new Vector3[Blows];
    public int m_step;

    public override void f_Init()
    {
        StopCoroutine(nameof(IEEffect));
        SetAlpha(ms_effect, 0);
        m_step = 0;
        f_ShowNail();
        base.f_Init();
    }

    /// <summary>The hammer is picked up (true) or put down (false): a nail not yet in can be struck, used or not.</summary>
    public override void f_ReactCharacter(bool _react)
    {
        if (mc_collider is not null)
        {
            mc_collider.Enabled = _react && !f_Check();
        }
    }

    /// <summary>One blow: the nail goes one stage deeper; the last one finishes it.</summary>
    public void f_SetHammer()
    {
        if (f_Check())
        {
            return;
        }

        m_step = Math.Min(m_step + 1, Blows);
        f_ShowNail();
        StopCoroutine(nameof(IEEffect));
        StartCoroutine(nameof(IEEffect), IEEffect());
        if (f_Check())
        {
            if (mc_collider is not null)
            {
                mc_collider.Enabled = false;
            }

            m_used = true;
            Sparkle(Transform);
        }
    }

    /// <summary>The nail is fully in: the last of its pictures is shown.</summary>
    public bool f_Check() => ms_srHelp is not null && ms_nail.Length > 0 && ms_srHelp.Sprite == ms_nail[^1] && ms_nail[^1] is not null;

    /// <summary>The flash of a blow: a third of a second, at the place of that blow.</summary>
    public IEnumerator IEEffect()
    {
        if (ms_effect is null)
        {
            yield break;
        }

        if (m_step >= 1 && m_step <= m_posEffect.Length)
        {
            ms_effect.Transform.LocalPosition = m_posEffect[m_step - 1];
        }

        if (ms_effectSprite.Length > 0)
        {
            ms_effect.Sprite = ms_effectSprite[Random.Range(0, ms_effectSprite.Length)];
        }

        yield return Tween.Fade(ms_effect, C_Curve.f_GetCurve(1, 0), 3);
        SetAlpha(ms_effect, 0);
    }

    private void f_ShowNail()
    {
        if (ms_srHelp is not null && m_step < ms_nail.Length)
        {
            ms_srHelp.Sprite = ms_nail[m_step];
        }
    }
}
