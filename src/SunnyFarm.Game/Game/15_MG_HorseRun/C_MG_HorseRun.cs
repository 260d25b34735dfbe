using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.HorseRun;

/// <summary>
/// The horse race of the fair: three horses gallop side by side, and the child helps its horse (the one with the
/// arrow) by counting the things on the board. Eight tasks; from the eighth answer on, a right one wins.
/// </summary>
public sealed class C_MG_HorseRun : A_MG_Race
{
    /// <summary>The tasks of a race; from the eighth answer on, a right answer wins.</summary>
    public const int Answers = 8;

    public C_TuskDuck c_tusk = null!;
    public GameObject mg_start = null!;
    public C_HorseRun[] c_horse = [];

    public override int m_lastAnswer => Answers - 1;

    protected override E_Levels e_level => E_Levels.horseRun;

    public static A_Level Build(Transform parent) => HorseRunScene.Build(parent);

    public override A_Racer[] f_Racers() => c_horse;

    public override C_TuskDuck f_UsedTusk() => c_tusk;

    public override void f_Init()
    {
        foreach (var h in c_horse)
        {
            h.f_Init();
        }

        base.f_Init();
    }

    protected override void f_Entry() => mg_start.SetActive(true);

    protected override void f_ChoiseTusk() => c_tusk.f_Init();

    protected override void f_Opening() => c_tusk.f_Reset();

    protected override void f_RaceStart() => C_Sound.f_SetLoop(LoopId.Gallop);

    protected override void f_TaskUp() => mg_start.SetActive(false);

    protected override void f_Finish() => C_Sound.f_StopLoop();

    protected override void f_Winner(A_Racer _racer) => _racer.f_HappyRandom();
}
