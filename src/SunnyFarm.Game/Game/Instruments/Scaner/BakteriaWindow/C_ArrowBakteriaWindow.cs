/*
 * Keeps the arrow's animator off until f_DoneActiv(true) enables it; f_DoneActiv(false) runs
 * f_Init again, which switches it off and restores the start position.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>An arrow that pops in and bobs, pointing the way in the germ window.</summary>
public sealed class C_ArrowBakteriaWindow : A_ActivObj
{
    public Animator? ma_anim;
    /// <summary>
    /// Local x and y only; f_Init supplies the depth, -0.1.
    /// </summary>
    public Vector2 m_startPos;

    public override void f_Init()
    {
        if (ma_anim is not null)
        {
            ma_anim.Enabled = false;
        }

        Transform.LocalPosition = new Vector3(m_startPos.X, m_startPos.Y, -0.1f);
        base.f_Init();
    }

    public override void f_DoneActiv(bool _activ)
    {
        base.f_DoneActiv(_activ);
        if (!_activ)
        {
            f_Init();
        }
        else if (ma_anim is not null)
        {
            ma_anim.Enabled = true;
        }
    }
}
