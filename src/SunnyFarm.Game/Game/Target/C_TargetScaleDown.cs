/*
 * Shrinks its transform a little on each f_Used call, from full size down to a cutoff where it
 * switches itself off.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Something that shrinks away while worked on.</summary>
public class C_TargetScaleDown : C_Target
{
    public Transform mt_trans = null!;

    public override void f_Init()
    {
        mt_trans.LocalScale = Vector3.One;
        GameObject.SetActive(true);
        m_used = false;
        f_ActivCollider(false);
    }

    public override void f_Used()
    {
        // Takes off 0.3 of scale per second of work, so going from 1 to 0.2 needs about 2.7
        // seconds.
        var s = mt_trans.LocalScale.X - (0.3f * Time.DeltaTime);
        if (s <= 0.2f)
        {
            m_used = true;
            GameObject.SetActive(false);
            Sparkle(mt_trans);
            return;
        }

        mt_trans.LocalScale = new Vector3(s, s, 1);
    }
}
