using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// A nest of the henhouse (or of the duck house): a hen is let go on it, sits on it and lays its eggs there; its
/// straw front is drawn over a brooding hen. An occupied nest takes no other hen.
/// </summary>
public sealed class C_TargetChicken : C_Target
{
    public C_ReactObj? c_react;
    public C_Egg[] c_egg = [];
    public SpriteRenderer? ms_bed;

    /// <summary>The straw's sorting order while the nest is empty, and while a bird sits in it.</summary>
    public int m_bedOrder;
    public int m_bedOrderUsed = 200;

    public override void f_Init()
    {
        foreach (var egg in c_egg)
        {
            egg.f_Init();
        }

        if (ms_bed is not null)
        {
            ms_bed.SortingOrder = m_bedOrder;
        }

        c_react?.f_React(false);
        base.f_Init();
    }

    public void f_React(bool _react) => c_react?.f_React(_react);

    /// <summary>A hen sits down: the nest is taken (its collider goes off), wobbles, and its straw covers her.</summary>
    public C_Egg[] f_UsedChicken()
    {
        f_Take();
        return c_egg;
    }

    /// <summary>A mother duck sits down: as a hen, and she takes the nest's one egg.</summary>
    public C_Egg? f_UsedDuck()
    {
        f_Take();
        return c_egg.Length > 0 ? c_egg[0] : null;
    }

    private void f_Take()
    {
        m_used = true;
        f_ActivCollider(false);
        c_react?.f_React();
        if (ms_bed is not null)
        {
            ms_bed.SortingOrder = m_bedOrderUsed;
        }
    }
}
