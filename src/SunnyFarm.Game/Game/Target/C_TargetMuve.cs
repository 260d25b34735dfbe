using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A thing that is pulled off and binned (a splinter, a tick, a burr; picked by tweezers or a net).</summary>
public class C_TargetMuve : C_Target
{
    public Transform mt_trans = null!;
    public Transform? mt_startParent;
    public Vector3 m_startPos;

    public override void f_Init()
    {
        StopCoroutine(nameof(IEWork));
        mt_trans.SetParent(mt_startParent, false);
        mt_trans.LocalPosition = m_startPos;
        mt_trans.LocalScale = Vector3.One;
        mt_trans.LocalAngle = 0;
        GameObject.SetActive(true);
        m_used = false;
        f_ActivCollider(false);
    }

    /// <summary>The tool has just taken the thing: it sits in the tool's jaws.</summary>
    public override void f_Used()
    {
        mt_trans.LocalPosition = new Vector3(-0.6f, 0, -0.1f);
        m_used = true;
        f_ActivCollider(false);
    }

    public override void f_Used(C_TrashBox _parent)
    {
        mt_trans.SetParent(_parent.Transform, true);
        StartCoroutine(nameof(IEWork), IEWork(_parent));
    }

    public IEnumerator IEWork(C_TrashBox _parent)
    {
        yield return IntoBin(mt_trans, -0.3f);
        C_Sound.f_Clik(Random.Range(EffectId.IntoTheBin, EffectId.IntoTheBinEnd));
        Sparkle(mt_trans);
        _parent.f_React();
        GameObject.SetActive(false);
    }

    /// <summary>The fall into a bin, in the bin's space: up over the rim, then down inside while it shrinks.</summary>
    public static IEnumerator IntoBin(Transform _trans, float _z, bool _shrink = true)
    {
        var x = C_Curve.f_GetCurve(_trans.LocalPosition.X, 0);
        var y = C_Curve.f_GetCurve(_trans.LocalPosition.Y, 0.7f);
        yield return Tween.Step(3, step =>
        {
            _trans.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), _z);
        });

        y = C_Curve.f_GetCurve(_trans.LocalPosition.Y, 0.2f);
        var s = C_Curve.f_GetCurve(1, _shrink ? 0.5f : 1);
        yield return Tween.Step(3, step =>
        {
            _trans.LocalPosition = new Vector3(0, y.Evaluate(step), -0.1f);
            if (_shrink)
            {
                var v = s.Evaluate(step);
                _trans.LocalScale = new Vector3(v, v, 1);
            }
        });
    }
}
