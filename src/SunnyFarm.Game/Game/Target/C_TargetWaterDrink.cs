/*
 * Runs a drinking spot through one use: f_Used latches m_used, starts the animal's drinking and
 * the water's growth, and IEWait later drains it. Both phases share IEActiv, which scales the
 * water to 1 or 0 and then sets the whole object's active state to match. f_Init clears the latch
 * for another use.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A drinking place: water shows up when a tool is dropped on it, the animal drinks, the water drains.</summary>
public class C_TargetWaterDrink : C_Target
{
    public GameObject mg_water = null!;
    public float m_timeWait = 3;

    public override void f_Init()
    {
        mg_water.Transform.LocalScale = new Vector3(0, 0, 1);
        GameObject.SetActive(true);
        mg_water.SetActive(false);
        m_used = false;
        f_ActivCollider(false);
    }

    public override void f_ReactCharacter(bool _react)
    {
        if (!m_used)
        {
            a_anim?.f_ReactCharacter(_react, e_react);
        }
    }

    public override void f_Used()
    {
        if (m_used)
        {
            return;
        }

        m_used = true;
        f_ActivCollider(false);
        a_anim?.f_SetAnimation(e_enum);
        a_anim?.f_WorkTarget();
        mg_water.SetActive(true);
        StartCoroutine(nameof(IEActiv), IEActiv(true));
        StartCoroutine(nameof(IEWait), IEWait());
    }

    public IEnumerator IEActiv(bool _activ)
    {
        var water = mg_water.Transform;
        // Starts from the current scale, so a drain begun before the water is full does not jump.
        var curve = C_Curve.f_GetCurve(water.LocalScale.X, _activ ? 1 : 0);
        yield return Tween.Scale(water, curve, 3);

        GameObject.SetActive(_activ);
    }

    public IEnumerator IEWait()
    {
        yield return new WaitForSeconds(m_timeWait);
        // With the water already switched off during the wait, there is nothing to drain and the
        // spot goes at once.
        if (mg_water.ActiveSelf)
        {
            StartCoroutine(nameof(IEActiv), IEActiv(false));
        }
        else
        {
            GameObject.SetActive(false);
        }
    }
}
