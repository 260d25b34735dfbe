using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Garden;

/// <summary>
/// The cart that brings the harvest back after the garden has gone: it drives in with its load, tips it out onto
/// the ground (every piece flies to its own place) and drives away.
/// </summary>
public sealed class C_TrashBoxGarden : Component
{
    public Transform mt_trans = null!;
    public Vector3 m_startPos;
    public C_PlodGarden[] c_plod = [];
    public Vector3[] m_pos = [];

    /// <summary>The heap of produce in the cart, shown until it is tipped out.</summary>
    public GameObject? mg_load;

    /// <summary>Where the pieces leave the cart (its tipped opening).</summary>
    public Transform? mt_load;

    /// <summary>The cart's wheels, which turn while it drives.</summary>
    public Transform[] mt_whell = [];

    public void f_Init()
    {
        StopAllCoroutines();
        mt_trans.LocalPosition = m_startPos;
        mt_trans.LocalAngle = 0;
        mg_load?.SetActive(true);
        GameObject.SetActive(false);
    }

    public void f_Activ()
    {
        GameObject.SetActive(true);
        StartCoroutine(nameof(IEActiv), IEActiv());
    }

    public IEnumerator IEActiv()
    {
        yield return f_Drive(0, 0.2f, 0);
        yield return f_Drive(-0.4f, mt_trans.LocalPosition.Y, -90);
        mg_load?.SetActive(false);
        for (var i = 0; i < c_plod.Length && i < m_pos.Length; i++)
        {
            if (mt_load is not null)
            {
                c_plod[i].Transform.Position = mt_load.Position with { Z = c_plod[i].Transform.Position.Z };
            }

            c_plod[i].f_DropInFloor(m_pos[i]);
        }

        yield return new WaitForSeconds(1);
        yield return f_Drive(-3.5f, mt_trans.LocalPosition.Y, mt_trans.LocalAngle);

        // The produce waits on the ground: the hand shows one piece into its basket.
        foreach (var plod in c_plod)
        {
            if (plod.m_work && !plod.f_Check(true))
            {
                C_Help.f_Help(new S_HelpDirection(plod.Transform, 0, plod.c_tarshBox.Transform, 0));
                break;
            }
        }

        GameObject.SetActive(false);
    }

    /// <summary>One second of driving to a local point and angle, the wheels turning with the way.</summary>
    private IEnumerator f_Drive(float _x, float _y, float _angle)
    {
        var x = C_Curve.f_GetCurve(mt_trans.LocalPosition.X, _x);
        var y = C_Curve.f_GetCurve(mt_trans.LocalPosition.Y, _y);
        var angle = C_Curve.f_GetCurve(mt_trans.LocalAngle, _angle);
        yield return Tween.Step(1, step =>
        {
            var before = mt_trans.LocalPosition.X;
            mt_trans.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), mt_trans.LocalPosition.Z);
            mt_trans.LocalAngle = angle.Evaluate(step);
            foreach (var wheel in mt_whell)
            {
                wheel.Rotate(-(mt_trans.LocalPosition.X - before) * 400);
            }
        });
    }
}
