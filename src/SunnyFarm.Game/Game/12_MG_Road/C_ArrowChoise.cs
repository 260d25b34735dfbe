/*
 * Answers a tap on an arrow: the collider closes, the squash plays, and only then is C_MG_Road
 * asked for the neighbouring tractor.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Road;

/// <summary>An arrow that switches to the previous or next tractor.</summary>
public sealed class C_ArrowChoise : A_ActivObj, I_Touch
{
    public C_MG_Road c_mg_road = null!;
    public bool m_left;

    public I_Touch? f_Down(Vector2 _pos)
    {
        // Closed until the squash ends, so that a second tap can't start another switch meanwhile.
        f_ActivCollider(false);
        StartCoroutine(nameof(IEClik), IEClik());
        return this;
    }

    public IEnumerator IEClik()
    {
        yield return RoadSquash.Run(mt_trans);
        f_ActivCollider(true);
        c_mg_road.f_ChoiseTractor(m_left);
    }

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
    }
}
