using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.DuckSwim;

/// <summary>
/// The duck race of the fair: three ducks swim side by side past reeds and hills, and the child helps its duck
/// (the one with the arrow) by answering the board's tasks: who hides behind a shadow, which fruit a half
/// belongs to, which picture has as many dots as the number. From the tenth answer on, a right one wins.
/// </summary>
public sealed class C_MG_DuckSwim : A_MG_Race
{
    /// <summary>From the tenth answer on, a right answer wins.</summary>
    public const int Answers = 10;

    public C_TuskDuck[] c_tusk = [];
    public C_DuckSwim[] c_duck = [];
    public int m_randomTusk;

    public override int m_lastAnswer => Answers - 1;

    protected override E_Levels e_level => E_Levels.duckSwim;

    protected override bool m_ambience => true;

    public static A_Level Build(Transform parent) => DuckSwimScene.Build(parent);

    public override A_Racer[] f_Racers() => c_duck;

    public override C_TuskDuck f_UsedTusk() => c_tusk[m_randomTusk];

    protected override void f_ChoiseTusk()
    {
        m_randomTusk = Random.Range(0, c_tusk.Length);
        foreach (var t in c_tusk)
        {
            t.f_Init();
        }
    }

    protected override void f_Winner(A_Racer _racer) => _racer.f_SetAnimation(E_Animation.Happy);
}
