using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The shears of the sheep game: held over a piece of fleece they open and snip shut three times a second, each
/// snip a cut, while wool fluff in the piece's colour flies; three cuts take a piece off. Back home after the last
/// piece of a sheep, they tell the level that sheep is shorn and wait for the next one.
/// </summary>
public sealed class C_Scissors : C_MuveObjParticle
{
    /// <summary>The blades' angles, open and at rest (blade 1 mirrors blade 0).</summary>
    public const float OpenAngle = 25f;
    public const float ClosedAngle = 10f;

    /// <summary>The snip of the blades.</summary>
    public const int SnipSound = EffectId.ScissorsSnip;

    public ParticleSystem? mp_main;
    public Transform[] mt_scissors = [];
    public S_Targets[] c_targets = [];
    public int m_idScheep;
    public float m_waitWork;
    public bool m_clik;

    /// <summary>The piece the blades last cut at in this drag: let go while it is partly cut, it comes off.</summary>
    private C_Target? _lastPiece;

    /// <summary>Where the jaws were when the scissors were picked up: only a drag that carried them off reaches a piece.</summary>
    private Vector2 _jawsAtDown;

    public override void f_Init()
    {
        m_idScheep = 0;
        foreach (var sheep in c_targets)
        {
            sheep.f_Init();
        }

        // They cut while dragged over a piece, whatever the scene says.
        m_rayDrag = true;
        base.f_Init();
        m_clik = false;
        f_Work(false);
        mp_main = mp_particle;
    }

    /// <summary>The blades open (true) or shut (false); shutting after an opening is a snip.</summary>
    public void f_Work(bool _work)
    {
        if (GameObject.ActiveSelf && !_work && m_clik)
        {
            C_Sound.f_Clik(SnipSound);
        }

        m_clik = _work;
        var angle = _work ? OpenAngle : ClosedAngle;
        if (mt_scissors.Length > 0 && mt_scissors[0] is { } blade0)
        {
            blade0.LocalAngle = angle;
        }

        if (mt_scissors.Length > 1 && mt_scissors[1] is { } blade1)
        {
            blade1.LocalAngle = -angle;
        }
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        m_clik = true;
        m_waitWork = 0;
        _lastPiece = null;
        _jawsAtDown = mt_ray.Position.XY();
        return base.f_Down(_pos);
    }

    public override void f_Up(Vector2 _pos)
    {
        // A small child lets go too soon: a piece the blades have started on is cut through.
        f_FinishPiece();
        f_ActivParticle(false);
        f_Work(false);
        base.f_Up(_pos);
    }

    /// <summary>
    /// Every frame over a piece: the blades are open for the first half of a cut and shut for the second, and a
    /// cut lands every third of a second. Moving off a piece keeps the timer.
    /// </summary>
    public override void f_RayWork(C_Target _target)
    {
        f_Work(m_waitWork <= 0.5f);
        m_waitWork += 3 * Time.DeltaTime;
        if (mp_main is not null)
        {
            mp_main.StartColor = _target.f_GetColor();
        }

        f_ActivParticle(true);
        if (m_waitWork > 1)
        {
            _target.f_Used();
            _lastPiece = _target;
            m_waitWork = 0;
        }
    }

    /// <summary>How near a piece of the sheep being shorn the jaws must be let go for it to come off.</summary>
    public const float CutReach = 0.4f;

    /// <summary>
    /// The piece last cut at in this drag, if not yet off, takes its remaining cuts; a drag that cut nothing and is
    /// let go beside the sheep cuts off the nearest piece still on it.
    /// </summary>
    private void f_FinishPiece()
    {
        var piece = _lastPiece ?? f_NearestPiece();
        _lastPiece = null;
        for (var cut = 0; piece is { m_used: false } && cut < 8; cut++)
        {
            piece.f_Used();
        }
    }

    private C_Target? f_NearestPiece()
    {
        if (m_idScheep < 0 || m_idScheep >= c_targets.Length)
        {
            return null;
        }

        var jaws = mt_ray.Position.XY();
        if (Vector2.Distance(jaws, _jawsAtDown) < CutReach)
        {
            return null;
        }

        C_Target? nearest = null;
        var best = CutReach;
        foreach (var piece in c_targets[m_idScheep].c_target ?? [])
        {
            var d = Vector2.Distance(jaws, piece.Transform.Position.XY());
            if (!piece.m_used && piece.GameObject.ActiveInHierarchy && d < best)
            {
                best = d;
                nearest = piece;
            }
        }

        return nearest;
    }

    /// <summary>Only the pieces of the sheep being shorn are offered.</summary>
    public override void f_ActivsTarget(bool _activ)
    {
        if (m_idScheep >= 0 && m_idScheep < c_targets.Length)
        {
            c_targets[m_idScheep].f_ActivCollider(_activ);
        }
    }

    /// <summary>A drag hint from the scissors to a piece of the sheep being shorn still to cut.</summary>
    public override void f_SetHelp()
    {
        if (c_target.Length == 0 || m_idScheep < 0 || m_idScheep >= c_targets.Length || c_targets[m_idScheep].f_GetTransform() is not { } piece)
        {
            return;
        }

        C_Help.f_Help(new S_HelpDirectionEmpty(Transform.Position.XY(), piece.Position.XY()));
    }

    /// <summary>
    /// Back home: a sheep with every piece cut is done (the level brings the next and gives the scissors back when
    /// it stands in the middle); after the last one they go.
    /// </summary>
    public override void f_DoneReturn()
    {
        if (m_idScheep < c_targets.Length && c_targets[m_idScheep].f_Check())
        {
            m_idScheep += 1;
            f_Level()?.f_Clik();
            if (m_idScheep >= c_targets.Length)
            {
                f_Activ(false);
                return;
            }

            // The next sheep is still on its way: the level hands the scissors back once it stands in the middle.
            return;
        }

        f_ActivCollider(true);
    }
}
