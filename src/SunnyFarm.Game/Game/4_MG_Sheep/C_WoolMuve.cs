using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Sheep;

/// <summary>
/// A tuft of wool: cut off a sheep it flies up and settles on the grass; once the shearing is done the six the
/// level picks are carried into the basket like bottles of milk.
/// </summary>
public sealed class C_WoolMuve : C_ButtleMilk
{
    /// <summary>The sorting order of a tuft in the air and in the child's hand, above everything in the meadow.</summary>
    public const int FlyOrder = 300;

    public SpriteRenderer ms_sr = null!;

    /// <summary>The sorting order of the tuft lying on the grass.</summary>
    public int m_restOrder;

    /// <summary>Comes off a sheep at the world point <paramref name="_pos"/>: it flies up and settles at its place.</summary>
    public void f_Activ(Vector3 _pos)
    {
        ms_sr.SortingOrder = FlyOrder;
        ms_sr.FlipX = Random.Range(0, 2) == 0;
        Transform.SetParent(mt_startParent, false);
        Transform.Position = _pos;
        m_activ = true;
        mt_trans.LocalScale = Vector3.One;
        GameObject.SetActive(true);
        f_ActivCollider(false);
        StopCoroutine(nameof(IEActiv));
        StartCoroutine(nameof(IEActiv), IEActiv(true));
    }

    /// <summary>Up a little in a third of a second, then down onto the grass at its place in another third.</summary>
    public override IEnumerator IEActiv(bool _activ)
    {
        var p = Transform.LocalPosition;
        yield return f_Glide(Transform, p.X, p.Y + 0.3f);
        ms_sr.SortingOrder = m_restOrder;
        yield return f_Glide(Transform, m_startPos.X, m_startPos.Y);
        Transform.LocalPosition = m_startPos;
        f_DoneActiv(true);
    }

    public override void f_DoneActiv(bool _activ)
    {
        GameObject.SetActive(_activ);
        f_ActivCollider(false);
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        ms_sr.SortingOrder = FlyOrder;
        return base.f_Down(_pos);
    }

    /// <summary>Let go beside the basket: back on the grass.</summary>
    public override void f_DoneReturn()
    {
        ms_sr.SortingOrder = m_restOrder;
        base.f_DoneReturn();
    }
}
