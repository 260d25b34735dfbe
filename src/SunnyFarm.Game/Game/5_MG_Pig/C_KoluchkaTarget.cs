using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Pig;

/// <summary>A burr caught in the pig's bristles: the tweezers pull it out and drop it in the bin.</summary>
public sealed class C_KoluchkaTarget : C_TargetMuve
{
    /// <summary>The order of a burr falling into the bin: above the bin's back, below its front.</summary>
    public const int BinOrder = 303;

    /// <summary>Where a gripped burr sits, in the tweezers' space: in the jaws.</summary>
    public static readonly Vector3 InJaws = new(-0.6f, 0, -0.1f);

    public A_ActivBodyObj? c_skin;
    public SpriteRenderer? ms_sr;

    // The burr's own order while it was on the pig, kept while it falls into the bin.
    private int m_order;

    public override void f_Init()
    {
        if (ms_sr is not null && m_order != 0)
        {
            ms_sr.SortingOrder = m_order;
            m_order = 0;
        }

        base.f_Init();
        c_skin?.f_SkinWork(true);
    }

    /// <summary>Gripped: it lets go of the body and sits in the jaws.</summary>
    public override void f_Used()
    {
        c_skin?.f_SkinWork(false);
        mt_trans.LocalPosition = InJaws;
        m_used = true;
        f_ActivCollider(false);
    }

    /// <summary>Dropped into the bin.</summary>
    public override void f_Used(C_TrashBox _parent)
    {
        if (ms_sr is not null)
        {
            m_order = ms_sr.SortingOrder;
            ms_sr.SortingOrder = BinOrder;
        }

        base.f_Used(_parent);
    }
}
