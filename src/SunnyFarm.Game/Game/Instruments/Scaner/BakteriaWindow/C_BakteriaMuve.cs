using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The steering handle of the germ window: a touch anywhere on it takes hold of the germ-eater, which then
/// follows the finger smoothly, kept at the offset of the first touch. In a chamber it stays inside the chamber;
/// along a passage (<see cref="mt_points"/>) it stays within the stretch of passage around it.
/// </summary>
public sealed class C_BakteriaMuve : C_MuveObj
{
    /// <summary>At most this many germs are alive at once; the rest wait and come in one per germ swallowed.</summary>
    public const int MaxAlive = 5;

    /// <summary>Where the eater may go in a chamber, in the window's space.</summary>
    public static readonly Vector2 ChamberMin = new(-0.8f, -0.6f);
    public static readonly Vector2 ChamberMax = new(0.9f, 0.1f);

    /// <summary>Where the eater sits when a chamber opens.</summary>
    public static readonly Vector3 ChamberStart = new(0.43f, 0.1f, 0);

    /// <summary>The eater may stray this far beyond the stretch of passage around it.</summary>
    public const float PassageMargin = 0.05f;

    /// <summary>Only passage points this close in the list (and within 1 unit) are candidates for the nearest one.</summary>
    public const int PassageReach = 10;

    public Transform mt_bakteria = null!;
    public C_Scaner c_scaner = null!;
    public C_EnemyBakteria[] c_enemy = [];
    public List<int> l_idBacteria = [];
    public Vector2 m_clik;
    public Transform[] mt_points = [];
    public A_Animation a_anim = null!;
    public int m_index;
    public float m_timeWait;
    public bool m_open;
    public GameObject? mg_mountch;

    public override void f_Init()
    {
        StopAllCoroutines();
        foreach (var germ in c_enemy)
        {
            germ.f_Init();
        }

        a_anim.f_Init();
        l_idBacteria.Clear();
        m_index = 0;
        m_open = false;
        m_held = false;
        mt_bakteria.LocalPosition = m_startPos;
        f_ActivCollider(false);
        GameObject.SetActive(false);
    }

    public override void f_Activ(bool _activ)
    {
        if (!_activ)
        {
            return;
        }

        m_timeWait = Random.Range(2f, 4f);
        f_DoneActiv();
    }

    /// <summary>Lets the first germs in (all of them, or five with the rest waiting) and brings the eater in.</summary>
    public void f_DoneActiv()
    {
        l_idBacteria.Clear();
        if (c_enemy.Length > MaxAlive)
        {
            for (var i = 0; i < c_enemy.Length; i++)
            {
                l_idBacteria.Add(i);
            }

            for (var k = 0; k < MaxAlive; k++)
            {
                f_LetIn();
            }
        }
        else
        {
            foreach (var germ in c_enemy)
            {
                germ.f_Activ(true);
            }
        }

        GameObject.SetActive(true);
        StopCoroutine(nameof(IEActiv));
        StartCoroutine(nameof(IEActiv), IEActiv(true));
    }

    public override IEnumerator IEActiv(bool _activ)
    {
        C_Sound.f_Clik(_activ ? EffectId.Appear : EffectId.Hide);
        a_anim.f_Activ(true);
        if (mt_points.Length > 0)
        {
            var y = C_Curve.f_GetCurve(mt_bakteria.LocalPosition.Y, 0);
            yield return Tween.MoveLocal(mt_bakteria, null, y, 1);
        }
        else
        {
            mt_bakteria.LocalPosition = ChamberStart;
        }

        f_ActivCollider(true);

        // A short swipe to the left somewhere in the window.
        var start = new Vector2(Random.Range(-0.3f, 0f), Random.Range(-0.3f, 0f));
        var end = start - new Vector2(Random.Range(0.2f, 0.4f), 0);
        C_Help.f_Help(new S_HelpDirectionEmpty(start, end));
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        f_ActivCollider(false);
        m_clik = _pos - mt_bakteria.Position.XY();
        return this;
    }

    public override void f_Drag(Vector2 _pos)
    {
        var t = Math.Clamp(Time.DeltaTime * 10, 0, 1);
        var here = mt_bakteria.Position;
        var want = _pos - m_clik;
        var next = Vector2.Lerp(here.XY(), want, t);
        mt_bakteria.Position = new Vector3(next, here.Z);
        if (mt_points.Length > 0)
        {
            var (minX, maxX, minY, maxY) = f_GetMaxMinPos();
            var p = mt_bakteria.Position;
            mt_bakteria.Position = new Vector3(
                Math.Clamp(p.X, minX - PassageMargin, maxX + PassageMargin),
                Math.Clamp(p.Y, minY - PassageMargin, maxY + PassageMargin),
                mt_points[m_index].Position.Z);
        }
        else
        {
            var p = mt_bakteria.LocalPosition;
            mt_bakteria.LocalPosition = new Vector3(
                Math.Clamp(p.X, ChamberMin.X, ChamberMax.X),
                Math.Clamp(p.Y, ChamberMin.Y, ChamberMax.Y),
                p.Z);
        }
    }

    public override void f_Up(Vector2 _pos) => f_ActivCollider(true);

    public override void f_DoneReturn()
    {
    }

    /// <summary>
    /// The box the eater may move in along the passage: the nearest passage point among those within reach of
    /// the current one becomes current, and the box spans the points before and after it.
    /// </summary>
    public (float MinX, float MaxX, float MinY, float MaxY) f_GetMaxMinPos()
    {
        var eater = mt_bakteria.Position.XY();
        var best = 1f;
        for (var i = Math.Max(0, m_index - PassageReach + 1); i < Math.Min(mt_points.Length, m_index + PassageReach); i++)
        {
            var d = Vector2.Distance(eater, mt_points[i].Position.XY());
            if (d < best)
            {
                best = d;
                m_index = i;
            }
        }

        var before = mt_points[Math.Max(0, m_index - 1)].Position.XY();
        var after = mt_points[Math.Min(mt_points.Length - 1, m_index + 1)].Position.XY();
        var (minX, maxX) = f_GetMinMax(before.X, after.X);
        var (minY, maxY) = f_GetMinMax(before.Y, after.Y);
        return (minX, maxX, minY, maxY);
    }

    /// <summary>The two values, the smaller first.</summary>
    public static (float Min, float Max) f_GetMinMax(float _pos_0, float _pos_1) =>
        _pos_0 <= _pos_1 ? (_pos_0, _pos_1) : (_pos_1, _pos_0);

    /// <summary>True when no germ is alive (also when there are none).</summary>
    public bool f_Check()
    {
        foreach (var germ in c_enemy)
        {
            if (germ.m_work)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>After a swallow: won when none is alive, else one waiting germ (if any) comes in.</summary>
    public void f_NewBacteria()
    {
        if (f_CheckWin())
        {
            return;
        }

        if (l_idBacteria.Count > 0)
        {
            f_LetIn();
        }
    }

    /// <summary>Wins (touches off) when no germ is alive; true when it did.</summary>
    public bool f_CheckWin()
    {
        if (!f_Check())
        {
            return false;
        }

        C_TouchController.f_DoneTouch(false);
        f_Win();
        return true;
    }

    public void f_Win()
    {
        // Won once: a second contact while the window closes changes nothing.
        if (IsCoroutineRunning(nameof(IEWin)) || c_scaner.m_done)
        {
            return;
        }

        StartCoroutine(nameof(IEWin), IEWin());
    }

    public IEnumerator IEWin()
    {
        C_Particle.f_Clik(mt_bakteria.Position.XY());
        yield return new WaitForSeconds(1);
        c_scaner.f_DoneWork();

        // Touches stay off while the screen closes; the scanner gives them back when it has left the picture.
        C_TouchController.f_DoneTouch(false);
    }

    protected override void Update()
    {
        base.Update();
        if (!f_Check())
        {
            m_timeWait -= Time.DeltaTime;
            if (m_timeWait < 0)
            {
                C_Sound.f_Clik(Random.Range(EffectId.GermsGiggle, EffectId.GermsGiggleEnd));
                m_timeWait = Random.Range(2f, 4f);
            }
        }

        if (mg_mountch is null)
        {
            return;
        }

        if (mg_mountch.ActiveSelf && !m_open)
        {
            C_Sound.f_Clik(EffectId.GermEaterOpens);
            m_open = true;
        }
        else if (!mg_mountch.ActiveSelf)
        {
            m_open = false;
        }
    }

    /// <summary>One of the waiting germs, chosen at random, comes in.</summary>
    private void f_LetIn()
    {
        var k = Random.Range(0, l_idBacteria.Count);
        c_enemy[l_idBacteria[k]].f_Activ(true);
        l_idBacteria.RemoveAt(k);
    }
}
