using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The corn field: hold a finger down while a machine waits to be driven; carry each tool that is out over the
/// plants or patches still waiting for it; take the rain cloud over each dry patch; fit every scarecrow piece into
/// its slot and chase each crow with the scarecrow; carry the sheaves into the basket.
/// </summary>
public sealed class CornPlan : ILevelPlan
{
    /// <summary>Where a finger held to drive rests: high in the sky, where nothing takes a touch.</summary>
    private static readonly Vector2 DrivePress = new(0.1f, 0.7f);

    public BotAction? Next(BotContext context)
    {
        if (context.Level is not C_MG_Corn corn)
        {
            return null;
        }

        if (corn.c_tractor is { m_work: true } || corn.c_kosilka is { m_work: true })
        {
            return new BotAction([DrivePress, DrivePress], 0.05f, 2.5f, "drive");
        }

        if (corn.c_window is { } window && window.GameObject.ActiveInHierarchy)
        {
            return f_Puzzle(window);
        }

        if (f_Tool(corn) is { } tool)
        {
            return tool;
        }

        if (corn.c_cloud is { } cloud && FieldMoves.Waiting(cloud))
        {
            return f_Rain(cloud);
        }

        if (corn.c_kosilka is { } harvester && C_Basket._get is { } basket)
        {
            foreach (var sheaf in harvester.c_wheet)
            {
                if (FieldMoves.Waiting(sheaf) && !sheaf.Transform.IsChildOf(basket.Transform))
                {
                    return FieldMoves.Carry(CareMoves.Centre(sheaf.GameObject), basket.Transform.Position.XY() + new Vector2(0, 0.05f), "sheaf into the basket");
                }
            }
        }

        return null;
    }

    /// <summary>The seed bag, the plant food, the sun or the scythe, over what still waits for it; or the scarecrow after the crows.</summary>
    private static BotAction? f_Tool(C_MG_Corn corn)
    {
        (C_MuveObj? Tool, float Dwell)[] tools = [(corn.c_seed, 0.3f), (corn.c_dobrevo, 3.6f), (corn.c_sun, 2f), (corn.c_cosa, 0.8f)];
        foreach (var (tool, dwell) in tools)
        {
            if (tool is not null && FieldMoves.Waiting(tool))
            {
                return FieldMoves.Sweep(tool, [.. tool.c_target.Where(t => !t.m_used).Select(f_Spot)], dwell, "work the field with " + tool.GameObject.Name);
            }
        }

        if (corn.c_window?.c_pugalo is { } scarecrow && FieldMoves.Waiting(scarecrow))
        {
            return FieldMoves.Sweep(scarecrow, [.. scarecrow.c_target.Where(c => !c.m_used && c.GameObject.ActiveInHierarchy).Select(c => CareMoves.Centre(c.GameObject))], 0.3f, "chase the crows");
        }

        return null;
    }

    /// <summary>The middle of a target's collider (the plants' reach up from their feet).</summary>
    private static Vector2 f_Spot(C_Target target) => CareMoves.Centre(target.GameObject);

    /// <summary>Holds the cloud and takes it sideways over each patch that is still dry.</summary>
    private static BotAction? f_Rain(C_CloudCorn cloud)
    {
        var at = CareMoves.Centre(cloud.GameObject);
        var probe = cloud.mt_ray.Position.X - cloud.Transform.Position.X;
        var dry = cloud.c_target.Where(t => !t.m_used).Select(t => new Vector2(t.Transform.Position.X - probe, at.Y)).ToList();
        return dry.Count == 0 ? null : FieldMoves.Dwell(at, dry, 3.6f, "rain on the field");
    }

    /// <summary>The next piece into its slot.</summary>
    private static BotAction? f_Puzzle(C_WindowPugalo window)
    {
        foreach (var piece in window.c_pazzle)
        {
            if (FieldMoves.Waiting(piece) && piece.c_target.Length > 0 && !piece.c_target[0].m_used)
            {
                return FieldMoves.Carry(CareMoves.Centre(piece.GameObject), CareMoves.Centre(piece.c_target[0].GameObject), "scarecrow piece");
            }
        }

        return null;
    }
}
