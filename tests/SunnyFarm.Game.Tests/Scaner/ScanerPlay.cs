using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>Plays the scanners by touch, as a child would, following the hint hand where it points the way.</summary>
public static class ScanerPlay
{
    public static Vector2 At(Component c) => c.Transform.Position.XY();

    public static Vector2 Grip(C_MuveObj tool) =>
        tool.mc_collider is BoxCollider2D box ? tool.Transform.TransformPoint(new Vector3(box.Offset, 0)).XY() : At(tool);

    /// <summary>The hint's drag, from where it starts to where it ends, held there <paramref name="hold"/> seconds.</summary>
    public static void FollowHint(GameHarness h, float hold)
    {
        Assert.True(h.RunUntil(() => C_Help._get?.f_GetRequest() is { m_clik: false }, 4), "no drag hint");
        var hint = C_Help._get!.f_GetRequest()!.Value;
        h.Touches.Drag([hint.m_start, hint.m_end], 0.4f, hold: hold);
        h.PlayGestures();
    }

    /// <summary>Scans the spot (held on it as the hint shows) and waits until the screen is open and takes touches.</summary>
    public static void ScanAndOpen(GameHarness h, C_Scaner scaner)
    {
        FollowHint(h, 2.2f);
        Assert.True(h.RunUntil(() => scaner.mg_big.ActiveSelf && h.InputEnabled, 2), "the screen did not open");
    }

    /// <summary>Steers the eater onto one germ alive after another until the scanner has its win.</summary>
    public static int SwallowAll(GameHarness h, C_BakteriaMuve handle, C_Scaner scaner, float maxSeconds = 60)
    {
        var gestures = 0;
        var end = h.Time + maxSeconds;
        while (!scaner.m_done && h.Time < end)
        {
            var germ = handle.c_enemy.FirstOrDefault(g => g.m_work);
            if (germ is null || !h.InputEnabled || !handle.mc_collider!.Enabled)
            {
                h.Step();
                continue;
            }

            // Press anywhere on the handle and move the finger by the way from the eater to the germ.
            var press = new Vector2(-0.2f, -0.3f);
            var move = At(germ) - handle.mt_bakteria.Position.XY();
            h.Touches.Drag([press, press + move], 0.3f, hold: 0.25f);
            h.PlayGestures();
            gestures++;
        }

        return gestures;
    }
}
