using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>What a child does at the fair, and what the tests read there.</summary>
public static class FairPlay
{
    /// <summary>A height below the stalls, on the path in front of them: drags there never end on a stall.</summary>
    public const float Low = -0.8f;

    public static C_MG_Fair Fair(this GameHarness h) => (C_MG_Fair)h.Manager.a_levels[(int)E_Levels.fair];

    public static float PanoramaX(this GameHarness h) => h.Fair().mt_scaleBG!.Position.X;

    public static C_ChoiseGameFair Stall(this GameHarness h, E_Levels level) => Array.Find(h.Fair().c_choise, c => c.e_enum == level)!;

    /// <summary>The middle of a stall's tap area, in the world.</summary>
    public static Vector2 StallAt(this GameHarness h, E_Levels level)
    {
        var stall = h.Stall(level);
        var box = stall.GetComponent<BoxCollider2D>()!;
        return stall.Transform.TransformPoint(new Vector3(box.Offset, 0)).XY();
    }

    /// <summary>From the start of a run at the fair, through its opening, until the child may scroll.</summary>
    public static void OpenFair(this GameHarness h) => h.ReachLevel(E_Levels.fair, 15);

    /// <summary>
    /// Brings the stall towards the middle of the screen with slow drags (no glide), as far as the panorama goes, and
    /// lets it settle. A drag the panorama can no longer follow would be a tap, so none is made.
    /// </summary>
    public static void ScrollTo(this GameHarness h, E_Levels level)
    {
        var fair = h.Fair();
        for (var i = 0; i < 12; i++)
        {
            var dx = Math.Clamp(h.StallAt(level).X, -1.2f, 1.2f);
            var room = dx > 0 ? h.PanoramaX() - fair.m_pos.Y : fair.m_pos.X - h.PanoramaX();
            if (MathF.Abs(dx) < 0.3f || room < 0.15f)
            {
                return;
            }

            dx = MathF.Sign(dx) * MathF.Min(MathF.Abs(dx), room);
            h.Touches.Drag([new Vector2(dx / 2, Low), new Vector2(-dx / 2, Low)], 1.5f, hold: 0.5f);
            h.PlayGestures();
            h.Run(2);
        }
    }
}
