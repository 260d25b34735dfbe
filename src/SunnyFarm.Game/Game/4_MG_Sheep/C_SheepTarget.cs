using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Sheep;

/// <summary>
/// One piece of a sheep's fleece: it wobbles at each cut of the scissors, and at the third it comes off, flying
/// up as its tuft of wool, and the shorn body shows where it was.
/// </summary>
public sealed class C_SheepTarget : C_Target
{
    /// <summary>Cuts that take a piece off.</summary>
    public const int Cuts = 3;

    public Transform mt_trans = null!;
    public Transform mt_startParent = null!;
    public Vector3 m_posStart;
    public SpriteRenderer? ms_sr;
    public C_ReactObj? c_react;
    public C_WoolMuve? c_wool;
    public int m_workCount;
    public Color mc_color = Color.White;

    public override void f_Init()
    {
        if (ms_sr is not null)
        {
            ms_sr.Color = Color.White;
        }

        c_wool?.f_Init();
        m_workCount = 0;
        m_used = false;
        GameObject.SetActive(true);
        mt_trans.SetParent(mt_startParent, false);
        mt_trans.LocalScale = Vector3.One;
        mt_trans.LocalPosition = m_posStart;
        f_ActivCollider(false);
    }

    /// <summary>One cut.</summary>
    public override void f_Used()
    {
        if (m_used)
        {
            return;
        }

        m_workCount += 1;
        c_react?.f_React();
        if (m_workCount < Cuts)
        {
            return;
        }

        f_ActivCollider(false);
        m_used = true;
        c_wool?.f_Activ(mt_trans.Position);
        GameObject.SetActive(false);
    }

    /// <summary>The colour of the fluff that flies while it is cut.</summary>
    public override Color f_GetColor() => mc_color;
}
