using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Pig;

/// <summary>
/// The tick game that opens in the magnifier's window: the spray makes the tick let go, the tweezers pull it off
/// and drop it in the jar, and the iodine dabs the bite. Then the magnifier closes and the pig game ends.
/// </summary>
public sealed class C_LupaKlishch : C_ScanerGame
{
    public C_Lupa c_lupa = null!;
    public C_Spray c_spray = null!;
    public C_PincetKlishch c_pincet = null!;
    public C_Yod c_yod = null!;

    /// <summary>The stage the game's end sets: the last tool's report ends the level.</summary>
    public const int LastStep = C_MG_Pig.StepCloseUpEnd;

    public override void f_Init()
    {
        c_pincet.f_Init();
        c_spray.f_Init();
        c_yod.f_Init();
        base.f_Init();
    }

    /// <summary>The window is open: the spray comes.</summary>
    public override void f_Activ(bool _activ)
    {
        if (!_activ)
        {
            return;
        }

        C_TouchController.f_DoneTouch(true);
        c_spray.f_Activ(true);
    }

    /// <summary>The spray is done (true: the tweezers come) or the tweezers are (false: the iodine comes).</summary>
    public void f_NextInstrument(bool _pincet)
    {
        if (_pincet)
        {
            c_pincet.f_Activ(true);
            return;
        }

        C_TouchController.f_DoneTouch(true);
        c_yod.f_Activ(f_DoneWork);
    }

    /// <summary>The bite is dabbed: the magnifier closes, and its report ends the game.</summary>
    public void f_DoneWork()
    {
        if (C_GameMananger._get?.a_usedLevel is { } level)
        {
            level.m_idStep = LastStep;
        }

        c_lupa.f_DoneWork();
    }
}
