using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>
/// The scarecrow puzzle: the screen dims and a board pops up with the scarecrow, which falls apart into its
/// pieces around its outline. When every piece is back in its place the whole scarecrow comes alive and the
/// board goes.
/// </summary>
public sealed class C_WindowPugalo : A_ActivObj
{
    public C_PugaloPazzl[] c_pazzle = [];
    public SpriteRenderer? ms_fader;
    public C_Pugalo? c_pugalo;
    public Vector3[] m_workPos = [];

    public override void f_Init()
    {
        StopCoroutine(nameof(IEActiv));
        foreach (var piece in c_pazzle)
        {
            piece.f_Init();
        }

        f_SetDim(0);
        c_pugalo?.f_Init();
        base.f_Init();
    }

    /// <summary>Opens (true) or closes (false, after a moment) the board.</summary>
    public override void f_Activ(bool _activ)
    {
        GameObject.SetActive(true);
        StopCoroutine(nameof(IEActiv));
        StartCoroutine(nameof(IEActiv), IEActiv(_activ));
    }

    public override IEnumerator IEActiv(bool _activ)
    {
        if (!_activ)
        {
            yield return new WaitForSeconds(1);
        }

        C_Sound.f_Clik(_activ ? EffectId.Appear : EffectId.Hide);
        var dim = C_Curve.f_GetCurve(ms_fader?.Color.A ?? 0, _activ ? 0.5f : 0);
        var scale = _activ ? C_Curve.f_GetActivScale() : C_Curve.f_GetCurve(mt_trans.LocalScale.X, 0);
        yield return Tween.Step(3, step =>
        {
            f_SetDim(dim.Evaluate(step));
            var s = scale.Evaluate(step);
            mt_trans.LocalScale = new Vector3(s, s, 1);
        });

        m_activ = _activ;
        f_ActivCollider(_activ);
        GameObject.SetActive(_activ);
        f_DoneActiv(_activ);
    }

    /// <summary>Open: the pieces leave their places for the spots around the outline, each to one of them at random.</summary>
    public override void f_DoneActiv(bool _activ)
    {
        if (!_activ)
        {
            return;
        }

        C_Sound._get?.f_SetVoice(VoiceId.BuildAScarecrow);
        var places = new List<Vector3>(m_workPos);
        foreach (var piece in c_pazzle)
        {
            if (places.Count == 0)
            {
                break;
            }

            var k = Random.Range(0, places.Count);
            piece.f_Activ(places[k]);
            places.RemoveAt(k);
        }
    }

    /// <summary>A piece was fitted: once all are, the scarecrow is whole and the board closes.</summary>
    public void f_Work()
    {
        foreach (var piece in c_pazzle)
        {
            if (piece.c_target.Length > 0 && !piece.c_target[0].m_used)
            {
                return;
            }
        }

        foreach (var piece in c_pazzle)
        {
            piece.f_Activ(false);
        }

        c_pugalo?.f_Activ(true);
        f_Activ(false);
    }

    private void f_SetDim(float _alpha)
    {
        if (ms_fader is not null)
        {
            ms_fader.Color = new Color(0, 0, 0, _alpha);
        }
    }
}
