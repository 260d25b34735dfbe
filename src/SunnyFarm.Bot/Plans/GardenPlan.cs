using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The garden: every weed into the bin, each tool that is out over the beds or plants still waiting for it (the
/// spray held on a beetle in flight), the produce into the harvest basket and, on the ground, each piece into its
/// own basket; otherwise what the hint hand shows.
/// </summary>
public sealed class GardenPlan : ILevelPlan
{
    public BotAction? Next(BotContext context)
    {
        if (context.Level is not C_MG_Garden garden)
        {
            return null;
        }

        if (garden.c_trashBox is { } bin && garden.c_badPlant.FirstOrDefault(FieldMoves.Waiting) is { } weed)
        {
            return FieldMoves.Carry(CareMoves.Centre(weed.GameObject), bin.Transform.Position.XY() + new Vector2(0, 0.05f), "weed into the bin");
        }

        if (f_Tool(garden) is { } tool)
        {
            return tool;
        }

        foreach (var piece in garden.c_plant.SelectMany(p => p.c_plod))
        {
            if (!FieldMoves.Waiting(piece))
            {
                continue;
            }

            var to = piece.m_work ? piece.c_tarshBox : piece.c_basket;
            if (piece.Transform.Parent != to.Transform)
            {
                return FieldMoves.Carry(CareMoves.Centre(piece.GameObject), to.Transform.Position.XY() + new Vector2(0, 0.05f), "produce into its basket");
            }
        }

        return null;
    }

    /// <summary>The tool that is out, over what still waits for it.</summary>
    private static BotAction? f_Tool(C_MG_Garden garden)
    {
        if (garden.c_grabli is { } rake && FieldMoves.Waiting(rake))
        {
            return FieldMoves.Sweep(rake, [.. rake.c_gradka.Where(b => !b.m_gradka).Select(b => b.Transform.Position.XY())], 2.8f, "rake the beds");
        }

        foreach (var bag in garden.c_seed.Where(FieldMoves.Waiting))
        {
            return FieldMoves.Sweep(bag, [.. bag.c_target.OfType<C_PlantGarden>().Where(p => !p.m_used).Select(p => p.Transform.Position.XY())], 3.6f, "sow");
        }

        foreach (var tool in new C_MuveObj?[] { garden.c_leika, garden.c_sun })
        {
            if (tool is not null && FieldMoves.Waiting(tool))
            {
                return FieldMoves.Sweep(tool, [.. tool.c_target.Where(t => !t.m_used).Select(t => t.Transform.Position.XY())], 2f, "water and warm the plants");
            }
        }

        if (garden.c_spray is { } spray && FieldMoves.Waiting(spray))
        {
            var half = (World.Current?.MainCamera?.HalfWidth ?? 1.7f) - 0.15f;
            var beetle = spray.c_target.FirstOrDefault(b => !b.m_used && b.GameObject.ActiveInHierarchy && MathF.Abs(b.Transform.Position.X) < half);
            return beetle is null ? null : FieldMoves.Sweep(spray, [beetle.Transform.Position.XY()], 1.3f, "spray a beetle");
        }

        return null;
    }
}
