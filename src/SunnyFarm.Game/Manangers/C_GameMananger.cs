using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Owns the 19 levels and the shared services, and switches levels: the current level's closing sequence, a
/// fade to black, every service and level reset in the black frame, the new level activated, a fade back in.
/// </summary>
public sealed class C_GameMananger : Component
{
    public A_Level[] a_levels = [];
    public A_Level? a_usedLevel;
    public C_Fader c_fader = null!;
    public C_UI c_ui = null!;
    public C_Sound c_sound = null!;
    public C_Help? c_help;
    public C_Particle? c_particle;
    public C_Final? c_final;
    public C_CharacterController? c_characterController;
    public C_WindowMedals? c_medals;
    public C_Score? c_score;
    public E_Levels e_levels;
    public E_Levels e_lastLevel;

    [ThreadStatic]
    public static C_GameMananger? _get;

    static C_GameMananger() => StaticReset.Register(() => _get = null);

    /// <summary>True from a switch's request until the new level is active (a second request meanwhile is ignored).</summary>
    public bool m_switching;

    public void f_Start() => _get ??= this;

    public void f_DoneIntro()
    {
        c_fader.f_Init();
        a_usedLevel = null;
        c_sound.f_Init();
        f_InitLevels();
        f_ChoiseLevel(e_levels);
    }

    public void f_InitLevels()
    {
        c_score?.f_Init();
        c_ui.f_Init();
        c_help?.f_Init();
        c_particle?.f_Init();
        c_final?.f_Init();
        c_characterController?.f_Init();
        c_medals?.f_Init();
        foreach (var level in a_levels)
        {
            level.f_Init();
        }
    }

    public void f_ChoiseLevel(E_Levels _levels)
    {
        var index = (int)_levels;
        if (index < 0 || index >= a_levels.Length || m_switching)
        {
            return;
        }

        if (_levels != E_Levels.road)
        {
            e_lastLevel = _levels;
        }

        C_TouchController.f_DoneTouch(false);

        // A level that was rebuilding itself behind the fader must not run its rebuild on the next level.
        c_fader.mf_activWorkFader = null;
        if (a_usedLevel is null)
        {
            f_DoneFader(index);
            return;
        }

        m_switching = true;
        StartCoroutine(nameof(IEWaitLevel), IEWaitLevel(_levels));
    }

    public IEnumerator IEWaitLevel(E_Levels _levels)
    {
        var level = a_usedLevel;
        if (level is not null && level.GameObject.ActiveInHierarchy)
        {
            yield return level.StartCoroutine(nameof(A_Level.IEDiactiv), level.IEDiactiv());
        }

        c_fader.f_Show(f_DoneFader, (int)_levels);
    }

    public void f_DoneFader(int _id)
    {
        f_InitLevels();
        m_switching = false;
        a_usedLevel = a_levels[_id].f_Activ();
        World.Trace.Write("level", ("level", ((E_Levels)_id).ToString()));
    }
}
