using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>
/// The plough tractor: it drives in with the chosen guide at the wheel and waits; while the child holds a finger
/// down anywhere it ploughs along the front row, turns at the far end and ploughs the back row, then drives off.
/// </summary>
public sealed class C_TractorCorn : C_Tractor
{
    /// <summary>Where a pass ends: facing right past +x, facing left past −x.</summary>
    public const float PassEnd = 1.8f;

    public C_GriadkaCorn[] c_gradka = [];
    public ParticleSystem? mp_particleWork;
    public ParticleSystem? me_emmisionWork;
    public bool m_work;

    /// <summary>The engine was started for the finger held now.</summary>
    public bool m_engine;

    public override void f_Init()
    {
        StopAllCoroutines();
        foreach (var furrow in c_gradka)
        {
            furrow.f_Init();
        }

        m_work = false;
        m_engine = false;
        Transform.LocalPosition = new Vector3(-3, -0.4f, -5);
        Transform.LocalScale = Vector3.One;
        me_emmisionWork = mp_particleWork;
        f_Dust(false);
        base.f_Init();
    }

    public override void f_Activ()
    {
        base.f_Activ();
        FieldDrive.f_Driver(c_characters)?.f_Activ(true);
        StartCoroutine(nameof(IEActiv), IEActiv());
    }

    /// <summary>In from the left to the start of the first furrow; then the child may drive.</summary>
    public IEnumerator IEActiv()
    {
        StartCoroutine(nameof(FieldDrive.IEWorkSound), FieldDrive.IEWorkSound(EffectId.TractorStarts, LoopId.TractorEngine));
        yield return FieldDrive.IEDrive(Transform, -0.5f, 0.2f, f_Muve);
        f_StopEngine();
        f_Stop();
        f_Cheer();
        m_work = true;
        C_Sound._get?.f_SetVoice(VoiceId.HoldToDriveTheTractor);
        C_Help.f_Help(new S_HelpDirectionEmpty(new Vector2(-0.5f, 0), new Vector2(0.5f, 0)));
    }

    protected override void Update()
    {
        if (!m_work)
        {
            return;
        }

        if (FieldDrive.f_Held(this, ref m_engine, EffectId.TractorStarts, LoopId.TractorEngine))
        {
            f_Dust(true);
            var right = FieldDrive.f_Step(Transform, m_speed);
            if (c_gradka.Length > (right ? 0 : 1))
            {
                c_gradka[right ? 0 : 1].f_Work();
            }

            f_Muve();
            var x = Transform.LocalPosition.X;
            if ((right && x > PassEnd) || (!right && x < -PassEnd))
            {
                m_work = false;
                StartCoroutine(nameof(IEDone), IEDone(!right));
            }
        }
        else if (m_engine)
        {
            // The finger was lifted.
            f_StopEngine();
            f_Dust(false);
            f_Stop();
        }
    }

    /// <summary>A furrow is finished: off the screen, and either round to the back row or away for good.</summary>
    public IEnumerator IEDone(bool _finish)
    {
        f_Dust(false);
        if (c_gradka.Length > (_finish ? 1 : 0))
        {
            c_gradka[_finish ? 1 : 0].f_Done();
        }

        C_Particle.f_Clik((mp_particleWork?.Transform ?? Transform).Position.XY());
        var left = A_Level.f_LeftEdge();
        yield return FieldDrive.IEDrive(Transform, _finish ? left - 1 : 1 - left, 1, f_Muve);
        if (_finish)
        {
            f_StopEngine();
            C_GameMananger._get?.a_usedLevel?.f_Clik();
            GameObject.SetActive(false);
            yield break;
        }

        Transform.LocalScale = new Vector3(-1, 1, 1);
        Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, 0, -5);
        yield return FieldDrive.IEDrive(Transform, 0.5f, 1, f_Muve);
        f_Cheer();
        m_work = true;
        f_StopEngine();
        f_Stop();
    }

    private void f_StopEngine()
    {
        m_engine = false;
        StopCoroutine(nameof(FieldDrive.IEWorkSound));
        FieldDrive.f_StopSound(EffectId.TractorStops);
    }

    private void f_Cheer() =>
        FieldDrive.f_Driver(c_characters)?.f_SetAnimation(Random.Range(0, 2) == 0 ? E_Animation.Happy_1 : E_Animation.Happy);

    private void f_Dust(bool _activ)
    {
        if (me_emmisionWork is not null)
        {
            me_emmisionWork.EmissionEnabled = _activ;
        }
    }
}
