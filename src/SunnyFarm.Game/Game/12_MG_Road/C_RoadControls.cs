/*
 * Gathers the road scene's tappable controls and the roadside figures that react to the drive.
 * Arrow and paint button work alike: f_Down closes the collider and starts IEClik, which waits for
 * RoadSquash.Run before it calls C_MG_Road. Groups and crows watch their own world x in Update and
 * act once the scrolling road brings them near 0, with m_work holding off a repeat.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The squash of a pressed road control: sound 3, down to 90 % and back in a third of a second.</summary>
internal static class RoadSquash
{
    /// <summary>
    /// Starts from the present scale, so the press begins without a jump; callers yield on it and
    /// act only once it has run out.
    /// </summary>
    public static IEnumerator Run(Transform trans)
    {
        C_Sound.f_Clik(EffectId.PickUp);
        var curve = C_Curve.f_GetCurve(trans.LocalScale.X, 0.9f, 1, 0.5f);
        yield return Tween.Scale(trans, curve, 3);
    }
}

/// <summary>An arrow that switches to the previous or next tractor.</summary>
public sealed class C_ArrowChoise : A_ActivObj, I_Touch
{
    public C_MG_Road c_mg_road = null!;
    public bool m_left;

    public I_Touch? f_Down(Vector2 _pos)
    {
        // Taps stay shut out until IEClik opens the collider again, so one press gives one switch.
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

/// <summary>A paint button of the colour panel.</summary>
public sealed class C_ChoiseColor : Component, I_Touch
{
    public Transform mt_trans = null!;
    public BoxCollider2D mc_collider = null!;
    public C_MG_Road c_mg_road = null!;
    public C_PanelColor c_panel = null!;
    public int m_id;

    public I_Touch? f_Down(Vector2 _pos)
    {
        mc_collider.Enabled = false;
        // The paint changes after the squash, not at the touch itself.
        StartCoroutine(nameof(IEClik), IEClik());
        return this;
    }

    public IEnumerator IEClik()
    {
        yield return RoadSquash.Run(mt_trans);
        // m_id serves both as the index into the panel's buttons and as the colour handed to every
        // tractor.
        c_panel.f_ChoiseColor(m_id);
        c_mg_road.f_ChoiseColor(m_id);
        mc_collider.Enabled = true;
    }

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
    }
}

/// <summary>The colour panel: its buttons and the ring that marks the chosen paint.</summary>
public sealed class C_PanelColor : A_ActivObj
{
    public Transform mt_circle = null!;
    public Transform[] mt_button = [];

    public void f_ChoiseColor(int _id)
    {
        // An id without a button leaves the ring where it is: with four buttons, -1 and 4 are both
        // ignored.
        if (_id < 0 || _id >= mt_button.Length)
        {
            return;
        }

        // As the button's child, the ring needs only local x and y 0 to sit on it, wherever the
        // button stands.
        mt_circle.SetParent(mt_button[_id], false);
        mt_circle.LocalPosition = new Vector3(0, 0, -0.1f);
    }

    public override void f_Activ(bool _activ)
    {
        if (_activ)
        {
            // Each showing puts the ring on the first button; hiding doesn't move it.
            f_ChoiseColor(0);
        }

        base.f_Activ(_activ);
    }
}

/// <summary>A group of figures by the road: it cheers once as the tractor passes, or earlier when tapped.</summary>
public sealed class C_RoadBGCharacter : Component, I_Touch
{
    public A_Animation[] a_anim = [];
    public A_Animation[] c_fisch = [];
    public bool m_work;

    public void f_Activ(bool _activ)
    {
        if (_activ)
        {
            foreach (var figure in a_anim)
            {
                figure.f_Activ(true);
            }

            // Arms the group for one more cheer; nothing else here clears the flag.
            m_work = false;
            foreach (var fish in c_fisch)
            {
                fish.f_Activ(true);
            }
        }
        else
        {
            foreach (var figure in a_anim)
            {
                figure.f_Init();
            }
        }
    }

    protected override void Update()
    {
        if (!m_work && MathF.Abs(Transform.Position.X) < 0.4f)
        {
            // Reached only when the group passes the middle untapped, so a tap beforehand also
            // spares the tractor's cheer.
            C_MG_Road._get?.f_HappyCharacter();
            f_Down(Vector2.Zero);
        }
    }

    public I_Touch? f_Down(Vector2 _pos)
    {
        if (!m_work)
        {
            foreach (var figure in a_anim)
            {
                figure.f_HappyRandom();
            }

            // Stays set after the cheer, or Update would repeat it each frame while the group is
            // within 0.4 of the middle.
            m_work = true;
        }

        return this;
    }

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
    }
}

/// <summary>A crow on a fence post: it flies up and round when the tractor comes by, then lands again.</summary>
public sealed class C_CrowRoad : A_Animation
{
    /// <summary>
    /// The crow's place in its parent's coordinates; f_Init reads it, so it has to be set earlier.
    /// </summary>
    public Vector2 m_startPos;
    public bool m_work;

    public override void f_Init()
    {
        m_work = false;
        Transform.LocalPosition = new Vector3(m_startPos, Transform.LocalPosition.Z);
        base.f_Init();
    }

    protected override void Update()
    {
        // Checked against the crow's own x, so a crow that lands while still within 0.2 of the
        // middle takes off again.
        if (!m_work && MathF.Abs(Transform.Position.X) < 0.2f)
        {
            f_HappyRandom();
        }
    }

    public override void f_HappyRandom()
    {
        if (m_work)
        {
            return;
        }

        // Set before the coroutine starts, so that Update and other callers are turned back for
        // both flights.
        m_work = true;
        StartCoroutine(nameof(IEMuve), IEMuve());
        base.f_HappyRandom();
    }

    public IEnumerator IEMuve()
    {
        // A point in the parent's coordinates, not an offset from the post: x anywhere from -1 to
        // 1, at height 1.5.
        yield return Fly(new Vector2(Random.Range(-1f, 1f), 1.5f));
        yield return Fly(m_startPos);
        m_work = false;
        f_SetAnimation(E_Animation.Idle);
    }

    private IEnumerator Fly(Vector2 to)
    {
        C_Sound.f_Clik(Random.Range(EffectId.CrowCaws, EffectId.CrowCawsEnd));
        var x = C_Curve.f_GetCurve(Transform.LocalPosition.X, to.X);
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, to.Y);
        var s = Transform.LocalScale;
        // Compares the curve's ends to face the crow along its flight: from 0.5 to -0.2 gives a
        // positive scale X, from -0.2 back to 0.5 a negative one.
        Transform.LocalScale = s with { X = MathF.Abs(s.X) * (x.Evaluate(0) > x.Evaluate(1) ? 1 : -1) };
        yield return Tween.MoveLocal(Transform, x, y, 0.5f);
    }
}
