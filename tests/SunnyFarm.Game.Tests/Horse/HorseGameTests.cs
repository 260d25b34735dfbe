using SunnyFarm.Engine;
using Xunit.Abstractions;

namespace SunnyFarm.Game.Tests;

[Collection("game")]
public sealed class HorseGameTests(ITestOutputHelper output)
{
    private static C_MG_Horse Horse(GameHarness h) => (C_MG_Horse)h.Manager.a_levels[(int)E_Levels.horse];

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(3, 5)]
    public void Debug_play(int seed, int variant)
    {
        using var h = new GameHarness(E_Levels.horse, seed);
        var level = Horse(h);
        level.m_randomHistory = variant == 3 ? 5 : variant - 1;
        var player = new BotPlayer(h, E_Levels.horse);
        var ok = player.PlayUntil(() => h.Levels().Contains("road"), 400);
        output.WriteLine(player.Report);
        foreach (var l in player.Log.TakeLast(20)) output.WriteLine(l);
        var m = level.c_muud!;
        foreach (var leaf in m.c_leavs) output.WriteLine($"{leaf.GameObject.Name} active={leaf.GameObject.ActiveSelf} col={leaf.mc_collider?.Enabled} pos={leaf.Transform.Position} ret={leaf.IsCoroutineRunning("IEReturn")}");
        output.WriteLine($"touch {h.InputEnabled} bin {m.c_trash.GameObject.ActiveSelf} {m.c_trash.mc_collider?.Enabled}");
        Assert.True(ok);
    }
}
