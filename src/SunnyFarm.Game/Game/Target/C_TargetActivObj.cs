using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// A patch that takes something (a plaster on a sore spot, a nail in a horseshoe): its outline blinks while the
/// tool is carried and becomes the finished look when the tool is put on it.
/// </summary>
public class C_TargetActivObj : C_Target
{
    public SpriteRenderer? ms_sr;
    public SpriteRenderer? ms_srHelp;

    public override void f_Init()
    {
        if (ms_sr is not null)
        {
            ms_sr.Enabled = false;
        }

        SetAlpha(ms_srHelp, 0);
        m_used = false;
        f_ActivCollider(false);
    }

    public override void f_Activ(bool _activ)
    {
        if (m_used)
        {
            return;
        }

        GameObject.SetActive(true);
        if (ms_sr is not null)
        {
            ms_sr.Enabled = true;
        }

        f_ActivCollider(_activ);
    }

    public override void f_SetHelp(bool _activ)
    {
        if (m_used)
        {
            return;
        }

        StopCoroutine(nameof(IEHelp));
        SetAlpha(ms_srHelp, 0);
        if (_activ)
        {
            GameObject.SetActive(true);
            StartCoroutine(nameof(IEHelp), IEHelp());
        }
    }

    public override IEnumerator IEHelp() => Blink(1, 0.5f, a => SetAlpha(ms_srHelp, a));

    public override void f_Used()
    {
        f_ReactCharacter(E_Animation.Happy);
        StopCoroutine(nameof(IEHelp));
        m_used = true;
        SetAlpha(ms_srHelp, 1);
        if (ms_sr is not null)
        {
            ms_sr.Enabled = false;
        }

        f_ActivCollider(false);
    }

    public override void f_Used(C_TrashBox _parent)
    {
        StopCoroutine(nameof(IEHelp));
        m_used = true;
        SetAlpha(ms_srHelp, 0);
        if (ms_sr is not null)
        {
            ms_sr.Enabled = true;
        }

        f_ActivCollider(false);
    }
}
