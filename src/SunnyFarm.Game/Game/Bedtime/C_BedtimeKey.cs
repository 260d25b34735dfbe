using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>One of the grown-up's two choices at bedtime, after the gate: ten more minutes, or quit.</summary>
public sealed class C_BedtimeKey : A_ShellKey, _Touch
{
    /// <summary>This key adds ten minutes; the other quits.</summary>
    public bool m_more;

    public void f_Init()
    {
        StopCoroutine(nameof(IEActiv));
        GameObject.SetActive(false);
        mt_trans.LocalScale = new Vector3(0, 0, 1);
    }

    public _Touch? f_Down(Vector2 _pos) => this;

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
        if (C_Bedtime._get is not { } bedtime || !GameObject.ActiveSelf)
        {
            return;
        }

        C_Sound.f_Clik(EffectId.ButtonClick);
        if (m_more)
        {
            bedtime.f_More();
        }
        else
        {
            bedtime.f_Quit();
        }
    }
}
