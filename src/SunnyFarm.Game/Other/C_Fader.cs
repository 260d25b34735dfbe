/*
 * Runs a fade as a small state machine in Update, driven by m_isOn and m_step. f_Show stores a
 * callback and Begin activates the object; m_step then climbs to 1, the callback runs, and m_isOn
 * turns false so that m_step falls back to 0 and the object switches itself off. m_step serves as
 * both the timer in seconds and the sprite's alpha.
 */
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The full-screen black sprite: fades to black in one second, calls back in the black frame, fades out.</summary>
public sealed class C_Fader : Component
{
    public delegate void f_DoneFunctionId(int _id);

    public delegate void f_DoneFunction();

    public f_DoneFunctionId? mf_activWorkFaderID;
    public f_DoneFunction? mf_activWorkFader;
    public SpriteRenderer m_spRen = null!;
    public bool m_isOn;
    public float m_step;
    public int m_id;

    [ThreadStatic]
    public static C_Fader? _get;

    static C_Fader() => StaticReset.Register(() => _get = null);

    public void f_Init()
    {
        // The first fader initialised stays the shared one until the reset.
        _get ??= this;
        m_spRen.Color = new Color(0, 0, 0, 0);
        GameObject.SetActive(false);
    }

    public void f_Show(f_DoneFunctionId _activWorkFader, int _id)
    {
        m_id = _id;
        mf_activWorkFaderID = _activWorkFader;
        Begin();
    }

    public void f_Show(f_DoneFunction _activWorkFader)
    {
        mf_activWorkFader = _activWorkFader;
        Begin();
    }

    private void Begin()
    {
        m_step = 0;
        m_isOn = true;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (m_isOn)
        {
            // The frame that reaches 1 still returns here, so the callback runs one update later,
            // after full black has been set.
            if (m_step < 1)
            {
                m_step += dt;
                m_spRen.Color = new Color(0, 0, 0, m_step);
                return;
            }

            if (mf_activWorkFaderID is null && mf_activWorkFader is null)
            {
                // Nothing to do in the black frame: fade back out rather than stay black for good.
                m_isOn = false;
                return;
            }

            m_spRen.Color = new Color(0, 0, 0, 1);
            if (mf_activWorkFaderID is { } withId)
            {
                // Sound is stopped and the levels are initialised before the callback with an id
                // runs; the plain callback gets neither step.
                C_Sound._get?.f_StopSound(false);
                C_GameMananger._get?.f_InitLevels();
                mf_activWorkFaderID = null;
                withId(m_id);
            }

            if (mf_activWorkFader is { } plain)
            {
                // Cleared before the call, so that a later fade does not run it again.
                mf_activWorkFader = null;
                plain();
            }

            m_isOn = false;
            return;
        }

        if (m_step > 0)
        {
            m_step -= dt;
            m_spRen.Color = new Color(0, 0, 0, m_step);
            return;
        }

        // The last step can take m_step below 0, so the alpha is set to exactly 0 before the
        // object goes inactive.
        m_spRen.Color = new Color(0, 0, 0, 0);
        GameObject.SetActive(false);
    }
}
