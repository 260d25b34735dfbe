using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The duck pond and the duck house: carry each food to the duck whose bubble shows it, scoop the rubbish out with
/// the net and empty it into the bin, tap the sad ducks and the fish, scrub every duck with the sponge, carry the
/// mother ducks onto the nests, tap the eggs open and carry the ducklings into the basket.
/// </summary>
public sealed class DuckPlan : ILevelPlan
{
    public BotAction? Next(BotContext context)
    {
        if (context.Level is not C_MG_Duck level)
        {
            return null;
        }

        if (CareMoves.Ready([level.c_sachok]).Any())
        {
            return Net(level.c_sachok);
        }

        if (CareMoves.Ready([level.c_sponge]).Any())
        {
            return Sponge(level.c_sponge);
        }

        var carried = level.c_food.Cast<C_MuveObj?>().Concat(level.c_duckEgg).Concat(level.c_egg.Where(e => e.m_muve));
        foreach (var tool in CareMoves.Ready(carried))
        {
            if (CareMoves.Carry(tool) is { } carry)
            {
                return carry;
            }
        }

        if (level.c_fish.mc_collider is { Enabled: true } && level.c_fish.GameObject.ActiveInHierarchy)
        {
            return BotAction.Tap(CareMoves.Centre(level.c_fish.GameObject), "tap the fish") with { After = 1f };
        }

        foreach (var egg in level.c_egg)
        {
            if (!egg.m_muve && egg.GameObject.ActiveInHierarchy && egg.mc_collider is { Enabled: true })
            {
                return BotAction.Tap(CareMoves.Centre(egg.GameObject), "tap an egg");
            }
        }

        return CareMoves.TapWaiting(level.c_duck.Where(d => d.m_sad), "cheer up a duck");
    }

    /// <summary>With a catch in the net, to the bin; else to the first piece still floating.</summary>
    private static BotAction? Net(C_Sachok net)
    {
        var from = CareMoves.Centre(net.GameObject);
        var probe = net.mt_ray.Position.XY() - net.Transform.Position.XY();
        Vector2? spot = net.c_usedTarget is not null
            ? net.c_trash.Transform.Position.XY() + new Vector2(0, 0.1f)
            : net.c_target.OfType<C_TrashDuck>().FirstOrDefault(t => !t.m_used && t.mt_trans.Parent == t.mt_startParent)?.Transform.Position.XY();
        if (spot is null)
        {
            return null;
        }

        var to = spot.Value - net.m_offsetDrag - probe;
        return new BotAction([from, (from + to) / 2, to], 0.5f, 0.8f, net.c_usedTarget is null ? "scoop the rubbish" : "empty the net");
    }

    /// <summary>Scrubs the first foam spot still bare on a duck not yet soaped.</summary>
    private static BotAction? Sponge(C_DuckSponge sponge)
    {
        foreach (var duck in sponge.s_foam.Where(f => !f.m_done))
        {
            if (duck.c_foam.FirstOrDefault(f => !f.m_used) is { } spot)
            {
                var from = CareMoves.Centre(sponge.GameObject);
                var probe = sponge.mt_ray.Position.XY() - sponge.Transform.Position.XY();
                return BotAction.Scrub(from, spot.Transform.Position.XY() - sponge.m_offsetDrag - probe, 1.6f, "scrub a duck");
            }
        }

        return null;
    }
}
