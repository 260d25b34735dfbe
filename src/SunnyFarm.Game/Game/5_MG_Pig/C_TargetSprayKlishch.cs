using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Pig;

/// <summary>
/// The tick biting the pig, seen in the magnifier: sprayed long enough it lets go with its legs; pulled with the
/// tweezers its body stretches until it comes off; dropped into the jar it falls in and the lid closes.
/// </summary>
public sealed class C_TargetSprayKlishch : C_Target
{
    /// <summary>The collider presets: [0] the tick as it sits, [1] once sprayed (easier to grip).</summary>
    public const int BoxSitting = 0;
    public const int BoxSprayed = 1;

    /// <summary>Seconds of spraying per unit of progress: 3⅓ s in all.</summary>
    public const float SpraySpeed = 0.3f;

    public Transform mt_trans = null!;
    public Transform mt_startParent = null!;
    public C_Banka c_banka = null!;
    public Transform mt_tick = null!;
    public Vector3 m_startPos;
    public float m_step;
    public S_InfoBox[] s_box = new S_InfoBox[2];

    public override void f_Init()
    {
        StopCoroutine(nameof(IEWork));
        f_SetColliderSize(BoxSitting);
        m_step = 0;
        mt_trans.SetParent(mt_startParent, false);
        mt_trans.LocalPosition = m_startPos;
        mt_trans.LocalScale = Vector3.One;
        f_SetColorWork(1);
        a_anim?.f_Activ(true);
        base.f_Init();
    }

    /// <summary>One frame of spray: after 3⅓ s the tick lets go (it is used; the tweezers can now take it).</summary>
    public override void f_Used()
    {
        if (m_used)
        {
            return;
        }

        m_step += SpraySpeed * Time.DeltaTime;
        if (m_step < 1)
        {
            return;
        }

        a_anim?.f_SetAnimation(E_Animation.Work);
        f_ActivCollider(false);
        Sparkle(mt_trans);
        m_used = true;
        f_SetColliderSize(BoxSprayed);
    }

    /// <summary>Gripped by the tweezers <paramref name="_obj"/>: no longer offered, drawn at their depth.</summary>
    public void f_Used(C_MuveObj _obj)
    {
        ArgumentNullException.ThrowIfNull(_obj);
        f_ActivCollider(false);
        var p = mt_trans.Position;
        mt_trans.Position = new Vector3(p.X, p.Y, _obj.Transform.Position.Z);
    }

    /// <summary>Offered only while it sits on the pig.</summary>
    public override void f_Activ(bool _activ) => f_ActivCollider(_activ);

    public override void f_ActivCollider(bool _activ)
    {
        if (mc_collider is not null)
        {
            mc_collider.Enabled = _activ && !f_Check();
        }
    }

    /// <summary>Let go over the jar: it falls in.</summary>
    public void f_Work()
    {
        mt_trans.SetParent(c_banka.Transform, true);
        StopCoroutine(nameof(IEWork));
        StartCoroutine(nameof(IEWork), IEWork());
    }

    /// <summary>Up over the jar's mouth, then down inside while it shrinks a little; the lid closes.</summary>
    public IEnumerator IEWork()
    {
        C_TouchController.f_DoneTouch(false);
        var from = mt_trans.LocalPosition;
        var x = C_Curve.f_GetCurve(from.X, 0);
        var y = C_Curve.f_GetCurve(from.Y, 0.9f);
        var step = 0f;
        do
        {
            step += 4 * Time.DeltaTime;
            mt_trans.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), mt_trans.LocalPosition.Z);
            yield return null;
        }
        while (step < 1);

        x = C_Curve.f_GetCurve(mt_trans.LocalPosition.X, -0.1f);
        y = C_Curve.f_GetCurve(mt_trans.LocalPosition.Y, 0.23f);
        var s = C_Curve.f_GetCurve(mt_trans.LocalScale.X, 0.8f);
        step = 0f;
        do
        {
            step += 4 * Time.DeltaTime;
            var v = s.Evaluate(step);
            mt_trans.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), 0.1f);
            mt_trans.LocalScale = new Vector3(v, v, 1);
            yield return null;
        }
        while (step < 1);

        Sparkle(mt_trans);
        c_banka.f_Done(true);
        f_SetColliderSize(BoxSitting);
    }

    /// <summary>True once the tick has left the pig.</summary>
    public bool f_Check() => mt_trans.Parent != mt_startParent;

    /// <summary>The stretch of the tick's body as it is pulled (1 at rest).</summary>
    public void f_SetColorWork(float _color) => mt_tick.LocalScale = new Vector3(1, _color, 1);

    /// <summary>The current stretch of the tick's body.</summary>
    public new float f_GetColor() => mt_tick.LocalScale.Y;

    public void f_SetColliderSize(int _id)
    {
        if (mc_collider is BoxCollider2D box && _id >= 0 && _id < s_box.Length)
        {
            box.Size = s_box[_id].m_size;
            box.Offset = s_box[_id].m_offset;
        }
    }
}
