using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The hand-held scanner: it slides down into the picture, the child holds it over the marked spot until the
/// scan is complete, then it flies to <see cref="m_workPos"/>, opens into a big screen over a darkened scene and
/// starts its game there. When the game is won the screen closes at the middle of the picture, the scanner
/// glides home, slides up out of the picture and reports its step to the level.
/// </summary>
public class C_Scaner : C_MuveObj
{
    /// <summary>Where the scanner waits above the picture (local y), out of sight.</summary>
    public const float ParkedY = 2.3f;

    /// <summary>The cable hangs from this point above the top of the picture.</summary>
    public static readonly Vector2 CablePoint = new(0.5f, 1.6f);

    /// <summary>How dark the scene gets behind the open screen.</summary>
    public const float FaderAlpha = 0.7f;

    public C_ScanerGame c_scanerGame = null!;
    public GameObject mg_small = null!;
    public GameObject mg_big = null!;
    public LineRenderer? ml_line;
    public SpriteRenderer ms_fader = null!;
    public Vector2 m_workPos;
    public bool m_workScaner;
    public bool m_done;

    public override void f_Init()
    {
        m_done = false;
        m_workScaner = false;
        f_SetSmall(true);
        base.f_Init();
        Transform.LocalPosition = new Vector3(m_startPos.X, ParkedY, m_startPos.Z);
        mg_big.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        f_SetLine();
        f_SetFader(0);
        c_scanerGame.f_Init();
    }

    /// <summary>The device as carried (true) or the opened big screen (false).</summary>
    public void f_SetSmall(bool _small)
    {
        mg_small.SetActive(_small);
        mg_big.SetActive(!_small);
    }

    /// <summary>The darkening over the scene; drawn only while it darkens at all.</summary>
    public void f_SetFader(float _color)
    {
        ms_fader.Enabled = _color > 0;
        ms_fader.Color = Color.Black.WithAlpha(_color);
    }

    /// <summary>The cable from the device to its fixed point at the top.</summary>
    public void f_SetLine()
    {
        if (ml_line is null)
        {
            return;
        }

        var p = ml_line.Transform.Position;
        ml_line.PositionCount = 2;
        ml_line.SetPosition(0, p);
        ml_line.SetPosition(1, new Vector3(CablePoint, p.Z));
    }

    public override void f_Activ(bool _activ)
    {
        if (GameObject.ActiveSelf == _activ)
        {
            return;
        }

        GameObject.SetActive(true);
        StopCoroutine(nameof(IEActiv));
        StartCoroutine(nameof(IEActiv), IEActiv(_activ));
    }

    /// <summary>Slides down to its resting place (showing) or up out of the picture (hiding).</summary>
    public override IEnumerator IEActiv(bool _activ)
    {
        f_SetSound(_activ ? EffectId.Appear : EffectId.Hide);
        m_activ = _activ;
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, _activ ? m_startPos.Y : ParkedY);
        yield return Tween.Step(3, step =>
        {
            f_SetLine();
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, y.Evaluate(step), p.Z);
        });

        f_SetLine();
        f_ActivCollider(_activ);
        GameObject.SetActive(_activ);
        f_DoneActiv(_activ);
    }

    public override void f_DoneActiv(bool _activ)
    {
        if (_activ)
        {
            f_SetHelp();
            c_react?.f_React();
            GameObject.SetActive(true);
            return;
        }

        GameObject.SetActive(false);

        // The round trip is over: touches come back here whatever the game did with them, before the level's
        // next step (which may block them again, for a zoom).
        C_TouchController.f_DoneTouch(true);
        f_Report();
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        m_workScaner = false;
        f_SetSoundLoop(LoopId.ScannerHum, true);
        f_SetSound(EffectId.ScannerOn);
        return base.f_Down(_pos);
    }

    public override void f_Drag(Vector2 _pos)
    {
        f_SetLine();
        base.f_Drag(_pos);
    }

    public override void f_RayWork(C_Target _target)
    {
        _target.f_Used();
        if (!m_workScaner)
        {
            f_SetSoundLoop(LoopId.ScannerHum, false);
            m_workScaner = true;
        }

        f_SetSoundLoop(LoopId.ScannerBeeps, true);
        if (c_target.Length > 0 && c_target[0].GameObject.ActiveSelf)
        {
            return;
        }

        // The scan is complete: no touch reaches the scene while the screen opens.
        C_TouchController.f_DoneTouch(false);
        f_SetSmall(false);
        StartCoroutine(nameof(IEWork), IEWork(true));
    }

    public override void f_RayNotWork()
    {
        if (m_workScaner)
        {
            f_SetSoundLoop(LoopId.ScannerBeeps, false);
            m_workScaner = false;
            f_SetSoundLoop(LoopId.ScannerHum, true);
            if (c_target.Length > 0)
            {
                c_target[0].f_ReactCharacter(E_Animation.Idle);
            }
        }

        base.f_RayNotWork();
    }

    /// <summary>Opens the big screen at <see cref="m_workPos"/> (true) or closes it at the middle of the picture (false).</summary>
    public IEnumerator IEWork(bool _work)
    {
        f_SetSoundLoop(0, false);
        f_SetSound(EffectId.ScannerZoom);
        var to = _work ? m_workPos : Vector2.Zero;
        var start = Transform.Position;
        var x = C_Curve.f_GetCurve(start.X, to.X);
        var y = C_Curve.f_GetCurve(start.Y, to.Y);
        var scale = C_Curve.f_GetCurve(mg_big.Transform.LocalScale.X, _work ? 1 : 0.5f);
        var fader = C_Curve.f_GetCurve(ms_fader.Color.A, _work ? FaderAlpha : 0);
        yield return Tween.Step(3, step =>
        {
            Transform.Position = new Vector3(x.Evaluate(step), y.Evaluate(step), Transform.Position.Z);
            var s = scale.Evaluate(step);
            mg_big.Transform.LocalScale = new Vector3(s, s, 1);
            f_SetFader(fader.Evaluate(step));
        });

        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, m_startPos.Z);
        f_SetFader(_work ? FaderAlpha : 0);
        if (_work)
        {
            C_TouchController.f_DoneTouch(true);
            c_scanerGame.f_Activ(true);
            yield break;
        }

        f_SetSmall(true);
        f_SetLine();
        yield return new WaitForSeconds(1);
        StartCoroutine(nameof(IEReturn), IEReturn());
    }

    /// <summary>The game is won: the screen closes and the scanner goes home.</summary>
    public virtual void f_DoneWork()
    {
        m_done = true;
        if (m_idVoice > 0)
        {
            C_Sound._get?.f_SetVoice(m_idVoice);
        }

        StartCoroutine(nameof(IEWork), IEWork(false));
    }

    public override IEnumerator IEReturn()
    {
        f_SetSoundLoop(0, false);
        f_SetSound(EffectId.Hide);
        var x = C_Curve.f_GetCurve(Transform.LocalPosition.X, m_startPos.X);
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, m_startPos.Y);
        yield return Tween.Step(3, step =>
        {
            Transform.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), Transform.LocalPosition.Z);
            f_SetLine();
        });

        c_react?.f_React();
        f_DoneReturn();
    }

    public override void f_DoneReturn()
    {
        if (m_done)
        {
            f_Activ(false);
            return;
        }

        // Let go before the scan was complete: the scan starts again with the next pick-up.
        f_ActivCollider(true);
        if (c_target.Length > 0)
        {
            c_target[0].f_Init();
        }

        f_SetHelp();
    }

    public virtual void f_SetSound(int _id) => C_Sound.f_Clik(_id);

    /// <summary>Starts loop <paramref name="_id"/>, or stops the loop that plays.</summary>
    public virtual void f_SetSoundLoop(int _id, bool _activ)
    {
        if (_activ)
        {
            C_Sound.f_SetLoop(_id);
        }
        else
        {
            C_Sound.f_StopLoop();
        }
    }
}
