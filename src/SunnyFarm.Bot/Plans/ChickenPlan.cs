using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The chicken yard and the henhouse: tap the sad chickens, carry each food to the chicken that wants it, tap the
/// worms, carry the water and the broom, carry each chicken to its own door, each hen onto a free nest and each
/// egg into the basket.
/// </summary>
public sealed class ChickenPlan : ILevelPlan
{
    public BotAction? Next(BotContext context)
    {
        if (context.Level is not C_MG_Chicken level)
        {
            return null;
        }

        var eggs = level.c_chickenEgg.SelectMany(h => h.c_egg);
        var tools = level.s_food.c_food.Cast<C_MuveObj?>()
            .Append(level.c_water)
            .Append(level.c_clean)
            .Concat(level.c_chickenEgg)
            .Concat(eggs);
        foreach (var tool in CareMoves.Ready(tools))
        {
            if (CareMoves.Carry(tool) is { } carry)
            {
                return carry;
            }
        }

        if (level.c_worm.mc_collider is { Enabled: true } && level.c_worm.GameObject.ActiveInHierarchy)
        {
            return BotAction.Tap(CareMoves.Centre(level.c_worm.GameObject), "tap the worm") with { After = 1f };
        }

        foreach (var chicken in level.c_chickenMuve)
        {
            if (chicken.m_muve && chicken.GameObject.ActiveInHierarchy && chicken.mc_collider is { Enabled: true } && chicken.c_target is { } door)
            {
                var from = CareMoves.Centre(chicken.GameObject);
                var to = door.Transform.Position.XY() + new Vector2(0, 0.15f);
                return new BotAction([from, (from + to) / 2, to], 0.6f, 0.1f, "carry a chicken to its door");
            }
        }

        return CareMoves.TapWaiting(level.c_chickenMuve.Where(c => c.m_sad), "cheer up a chicken");
    }
}
