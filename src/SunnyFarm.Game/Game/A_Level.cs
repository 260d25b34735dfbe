using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The base of every level: reset, enter, opening sequence, progress reports from the level's objects, the
/// background zoom and the draw-order set-up of its layered objects.
/// </summary>
public abstract class A_Level : Component
{
    public C_OrderLeyer[] c_order = [];
    public Transform? mt_scaleBG;
    public int m_idStep;

    public virtual void f_Init()
    {
        if (mt_scaleBG is not null)
        {
            mt_scaleBG.LocalScale = Vector3.One;
            mt_scaleBG.LocalPosition = Vector3.Zero;
        }

        GameObject.SetActive(false);
    }

    public virtual A_Level f_Activ()
    {
        GameObject.SetActive(true);
        StartCoroutine(nameof(IEActiv), IEActiv());
        return this;
    }

    public abstract IEnumerator IEActiv();

    public virtual void f_ActivInstrument(int _idInstrument)
    {
    }

    public virtual void f_Clik(int _step)
    {
    }

    public virtual void f_Clik()
    {
    }

    public virtual bool f_Check() => true;

    /// <summary>True while this is the manager's active level; progress reports to any other level are ignored.</summary>
    public bool f_IsUsed() => C_GameMananger._get?.a_usedLevel == this && GameObject.ActiveInHierarchy;

    public virtual IEnumerator IEScaleBG(S_ScaleBGInfo _info)
    {
        var bg = mt_scaleBG;
        if (bg is not null)
        {
            var scale = C_Curve.f_GetCurve(bg.LocalScale.X, _info.m_scale);
            var x = C_Curve.f_GetCurve(bg.LocalPosition.X, _info.m_pos.X);
            var y = C_Curve.f_GetCurve(bg.LocalPosition.Y, _info.m_pos.Y);
            yield return Tween.Step(1, step =>
            {
                var s = scale.Evaluate(step);
                bg.LocalScale = new Vector3(s, s, 1);
                bg.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), 0);
            });
        }
        else
        {
            yield return new WaitForSeconds(1);
        }

        f_DoneScale();
        C_TouchController.f_DoneTouch(true);
    }

    public virtual void f_DoneScale()
    {
    }

    public virtual IEnumerator IEDiactiv()
    {
        C_UI.f_DacitvButtons();
        yield return new WaitForSeconds(1);
    }

    public virtual void f_SetOrder()
    {
        if (c_order.Length == 0)
        {
            return;
        }

        var depths = new float[c_order.Length];
        for (var i = 0; i < c_order.Length; i++)
        {
            depths[i] = c_order[i].Transform.Position.Z;
        }

        for (var i = 0; i < c_order.Length; i++)
        {
            c_order[i].f_Init((float[])depths.Clone());
        }
    }

    public virtual void f_SetRandom()
    {
    }

    public void f_SetScale(float _scale, Vector2 _pos)
    {
        C_TouchController.f_DoneTouch(false);
        StartCoroutine(nameof(IEScaleBG), IEScaleBG(new S_ScaleBGInfo(_scale, _pos)));
    }
}
