using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>
/// The harvester: the chosen guide drives it in; while the child holds a finger down it drives along the front row
/// and then back along the back row, gathering the ears on the ground, every two of them a sheaf. When it has
/// gone the sheaves may be carried into the basket.
/// </summary>
public sealed class C_Kosilka : C_Tractor
{
    /// <summary>Where a pass ends: facing right past +x, facing left past −x.</summary>
    public const float PassEnd = 1.2f;

    /// <summary>The basket wants at most this many sheaves.</summary>
    public const int BasketCount = 3;

    public C_Wheet[] c_gradka = [];
    public C_ButtleMilk[] c_wheet = [];
    public SpriteRenderer[] ms_wheet = [];
    public bool m_work;
    public bool m_muve;
    public int m_count;
    public int m_id;

    /// <summary>The parts that turn while it drives: the reel in front, beside the wheels.</summary>
    public Transform? mt_reel;

    /// <summary>The engine was started for the finger held now.</summary>
    public bool m_engine;

    public override void f_Init()
    {
        StopAllCoroutines();
        foreach (var ear in c_gradka)
        {
            ear.f_Init();
        }

        foreach (var sheaf in c_wheet)
        {
            sheaf.f_Init();
        }

        f_SheafOrder(0);
        m_count = 0;
        m_id = 0;
        m_work = false;
        m_muve = false;
        m_engine = false;
        Transform.LocalPosition = new Vector3(-3, -0.55f, -5);
        Transform.LocalScale = Vector3.One;
        base.f_Init();
    }

    public override void f_Activ()
    {
        base.f_Activ();
        FieldDrive.f_Driver(c_characters)?.f_Activ(true);
        StartCoroutine(nameof(IEActiv), IEActiv());
    }

    public IEnumerator IEActiv()
    {
        StartCoroutine(nameof(FieldDrive.IEWorkSound), FieldDrive.IEWorkSound(EffectId.HarvesterStarts, LoopId.HarvesterEngine));
        f_Muve();
        yield return FieldDrive.IEDrive(Transform, -0.5f, 0.2f, f_Muve);
        f_StopEngine();
        f_Stop();
        m_work = true;
        C_Help.f_Help(new S_HelpDirectionEmpty(new Vector2(-0.5f, 0), new Vector2(0.5f, 0)));
    }

    /// <summary>At work: the driver works, the reel and wheels turn, and it gathers what it drives over.</summary>
    public override void f_Muve()
    {
        if (!m_muve)
        {
            m_muve = true;
            FieldDrive.f_Driver(c_characters)?.f_SetAnimation(E_Animation.Work);
        }

        foreach (var sheaf in c_wheet)
        {
            sheaf.f_ActivCollider(false);
        }

        foreach (var wheel in c_whell)
        {
            wheel.f_Work(1);
        }

        mt_reel?.Rotate(-200 * Time.DeltaTime);
        f_Ray();
    }

    public override void f_Stop()
    {
        m_muve = false;
        FieldDrive.f_Driver(c_characters)?.f_SetAnimation(E_Animation.Idle);
        base.f_Stop();
    }

    /// <summary>An ear under the harvester is gathered; every second ear makes the next sheaf, while there is one.</summary>
    public void f_Ray()
    {
        var hit = World.Physics.OverlapPoint(Transform.Position.XY());
        if (hit?.GameObject.GetComponent<C_Wheet>() is not { } ear)
        {
            return;
        }

        ear.f_Diactiv();
        m_count++;
        if (m_count >= 2)
        {
            m_count = 0;
            if (m_id < c_wheet.Length)
            {
                c_wheet[m_id].f_Activ(true);
                m_id++;
            }
        }
    }

    protected override void Update()
    {
        if (!m_work)
        {
            return;
        }

        if (FieldDrive.f_Held(this, ref m_engine, EffectId.HarvesterStarts, LoopId.HarvesterEngine))
        {
            f_SetParticle(true);
            var right = FieldDrive.f_Step(Transform, m_speed);
            var x = Transform.LocalPosition.X;
            if ((right && x > PassEnd) || (!right && x < -PassEnd))
            {
                m_work = false;
                StartCoroutine(nameof(IEDone), IEDone(!right));
            }

            f_Muve();
        }
        else if (m_engine)
        {
            // The finger was lifted.
            f_SetParticle(false);
            f_StopEngine();
            f_Stop();
        }
    }

    /// <summary>A row is gathered: off the screen, and either round to the back row or away, the sheaves ready.</summary>
    public IEnumerator IEDone(bool _finish)
    {
        C_Particle.f_Clik(Transform.Position.XY());
        var left = A_Level.f_LeftEdge();
        yield return FieldDrive.IEDrive(Transform, _finish ? left - 1 : 1 - left, 1, f_Muve);
        if (!_finish)
        {
            Transform.LocalScale = new Vector3(-1, 1, 1);
            Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, -0.15f, -5);
            yield return FieldDrive.IEDrive(Transform, PassEnd, 1, f_Muve);
            m_work = true;
            f_StopEngine();
            f_Stop();
            yield break;
        }

        f_StopEngine();
        f_Stop();
        f_Harvest();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// The harvest is in: the sheaves made may be carried to the basket, which wants as many as there are (three at
    /// most); without a single sheaf the game is won at once.
    /// </summary>
    public void f_Harvest()
    {
        f_SheafOrder(300);
        var shown = new List<C_ButtleMilk>();
        foreach (var sheaf in c_wheet)
        {
            if (sheaf.GameObject.ActiveSelf)
            {
                sheaf.f_ActivCollider(true);
                shown.Add(sheaf);
            }
        }

        C_Sound._get?.f_SetVoice(VoiceId.EverythingIntoTheBasket);
        if (shown.Count == 0)
        {
            C_Final._get?.f_Activ();
            return;
        }

        C_Basket._get?.f_Activ(Math.Min(BasketCount, shown.Count));
        if (C_Basket._get is { } basket)
        {
            var sheaf = shown[Random.Range(0, shown.Count)];
            C_Help.f_Help(new S_HelpDirection(sheaf.Transform, 0.1f, basket.Transform, 0.05f));
        }
    }

    private void f_SheafOrder(int _order)
    {
        foreach (var sr in ms_wheet)
        {
            sr.SortingOrder = _order;
        }
    }

    private void f_StopEngine()
    {
        m_engine = false;
        StopCoroutine(nameof(FieldDrive.IEWorkSound));
        FieldDrive.f_StopSound(EffectId.HarvesterStops);
    }
}
