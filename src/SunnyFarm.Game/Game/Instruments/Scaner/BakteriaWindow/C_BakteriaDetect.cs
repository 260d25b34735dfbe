using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The germ-eater's figure and its mouth, a trigger: a germ it touches is swallowed (and, when
/// <see cref="m_check"/> is set, the next waiting germ is let in); reaching the object named "End" wins.
/// </summary>
public sealed class C_BakteriaDetect : A_Animation
{
    /// <summary>The name of the object at the end of a passage.</summary>
    public const string EndName = "End";

    public C_BakteriaMuve c_bakteria = null!;
    public bool m_check;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.GetComponent<C_EnemyBakteria>() is { } germ)
        {
            if (!germ.m_work)
            {
                return;
            }

            C_Particle.f_Clik(other.Transform.Position.XY());
            germ.f_Used();

            // A chamber is won when its last germ is swallowed, whether or not it lets more germs in.
            if (m_check)
            {
                c_bakteria.f_NewBacteria();
            }
            else if (c_bakteria.mt_points.Length == 0)
            {
                c_bakteria.f_CheckWin();
            }

            return;
        }

        if (other.GameObject.Name == EndName)
        {
            C_TouchController.f_DoneTouch(false);
            c_bakteria.f_Win();
        }
    }
}
