using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>Gestures a child makes with the tools.</summary>
public static class CareGestures
{
    public static Vector2 At(Component c) => c.Transform.Position.XY();

    /// <summary>Picks the tool up and drags it through the points, rubbing a while at each.</summary>
    public static void Rub(GameHarness h, C_MuveObj tool, float rubSeconds, params Vector2[] spots)
    {
        var path = new List<Vector2> { At(tool) };
        foreach (var s in spots)
        {
            path.Add(s);
            for (var i = 0; i < 12; i++)
            {
                path.Add(s + new Vector2(0.04f, 0));
                path.Add(s - new Vector2(0.04f, 0));
            }
        }

        var wiggle = 12 * 2 * 0.08f * spots.Length;
        var travel = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            travel += Vector2.Distance(path[i - 1], path[i]);
        }

        h.Touches.Drag(path, MathF.Max(0.5f, rubSeconds * spots.Length * travel / wiggle));
        h.PlayGestures();
    }

    /// <summary>Waits until the tool is shown and can be picked up.</summary>
    public static void WaitShown(GameHarness h, C_MuveObj tool)
    {
        Assert.True(h.RunUntil(() => tool.GameObject.ActiveSelf && tool.mc_collider!.Enabled, 2), tool.GameObject.Name + " was not shown");
    }
}
