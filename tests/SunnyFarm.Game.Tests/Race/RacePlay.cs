using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>What a child does in the two races, and what the tests read there.</summary>
public static class RacePlay
{
    public static A_MG_Race Race(this GameHarness h, E_Levels level) => (A_MG_Race)h.Manager.a_levels[(int)level];

    /// <summary>From the start of a run at a race, through its opening and countdown, until the child may tap.</summary>
    public static A_MG_Race StartRace(this GameHarness h, E_Levels level)
    {
        h.ReachLevel(level, 30);
        return h.Race(level);
    }

    /// <summary>Runs until the board's three answers are up and the child may tap them.</summary>
    public static C_TuskDuck WaitForAnswers(this GameHarness h, A_MG_Race race, float maxSeconds = 15)
    {
        var board = race.f_UsedTusk();
        if (!h.RunUntil(() => h.InputEnabled && Array.TrueForAll(board.c_tusk, Ready), maxSeconds))
        {
            throw new InvalidOperationException("The board's answers did not come up.");
        }

        return board;
    }

    /// <summary>Waits for the answers and taps the right one (or a wrong one), then lets the squash end.</summary>
    public static C_Tusk Answer(this GameHarness h, A_MG_Race race, bool right)
    {
        var board = h.WaitForAnswers(race);
        var button = Array.Find(board.c_tusk, b => (b.m_id == board.m_answer) == right)!;
        h.Tap(At(button));
        h.Run(0.4f);
        return button;
    }

    /// <summary>The world point a button takes taps at.</summary>
    public static Vector2 At(C_Tusk b) =>
        b.Transform.TransformPoint(new Vector3(((BoxCollider2D)b.mc_collider!).Offset, 0)).XY();

    public static bool Ready(C_Tusk b) =>
        b.GameObject.ActiveInHierarchy && b.m_activ && b.mc_collider?.Enabled == true && b.mt_trans.LocalScale.X > 0.95f;

    /// <summary>The racers' local x, by index.</summary>
    public static float[] Places(A_MG_Race race) => [.. race.f_Racers().Select(r => r.Transform.LocalPosition.X)];
}
