using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>Plays the shell's panels through the harness as a grown-up (or a child) would: by touch.</summary>
public static class ShellPlay
{
    public static _ParentControll Gate => _ParentControll._get ?? throw new InvalidOperationException("No gate.");

    /// <summary>Runs the shell's start-up (the first frame) without waiting for the game's levels.</summary>
    public static GameHarness Started(GameHarness h)
    {
        h.Step();
        return h;
    }

    /// <summary>Opens the gate as a panel does and waits until its keys take touches.</summary>
    public static void Open(GameHarness h, _ParentControll._DoneFunction? done = null)
    {
        Gate.f_Activ(true, done);
        WaitUntilOpen(h);
    }

    public static void WaitUntilOpen(GameHarness h)
    {
        if (!h.RunUntil(() => Gate.c_buttons.All(b => b.GameObject.ActiveSelf && b.mt_trans.LocalScale.X >= 0.999f) && _TouchController._get!.m_clik, 3))
        {
            throw new InvalidOperationException("The gate did not open.");
        }
    }

    public static void WaitUntilClosed(GameHarness h)
    {
        if (!h.RunUntil(() => !Gate.GameObject.ActiveSelf, 3))
        {
            throw new InvalidOperationException("The gate did not close.");
        }
    }

    public static Vector2 KeyAt(int id) => Gate.c_buttons.Single(b => b.m_id == id).Transform.Position.XY();

    public static void TapKey(GameHarness h, int id) => h.Tap(KeyAt(id));

    /// <summary>Taps the task's numbers in order.</summary>
    public static void Pass(GameHarness h)
    {
        foreach (var id in Gate.m_idUsed.ToList())
        {
            TapKey(h, id);
        }
    }

    /// <summary>A key that is wrong now: not a number of the task and not one already tapped (a tapped key ignores taps).</summary>
    public static int WrongKey() =>
        Enumerable.Range(1, Gate.c_buttons.Length).First(k => !Gate.m_idUsed.Contains(k) && !Gate.c_buttons.Single(b => b.m_id == k).m_done);
}
