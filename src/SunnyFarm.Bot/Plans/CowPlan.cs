using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The cow barn: carry each tool that is out to the spots waiting for it, start the milking machine, carry the
/// bottles to the basket, do what the hint hand taps, and otherwise tap a cow that waits to be comforted.
/// </summary>
public sealed class CowPlan : ILevelPlan
{
    public BotAction? Next(BotContext context)
    {
        if (context.Level is not C_MG_Cow cow)
        {
            return null;
        }

        IEnumerable<C_MuveObj?> tools = cow.c_instrument;
        if (cow.c_instrument.Length > C_MG_Cow.ToolMilker && cow.c_instrument[C_MG_Cow.ToolMilker] is C_MilkApparat machine)
        {
            tools = tools.Concat(machine.c_buttle);
        }

        var inGame = ScanerMoves.InOpenGame(tools, out var open);
        if (open)
        {
            return inGame;
        }

        tools = tools.Concat(cow.c_instrument.OfType<C_Lupa>().Select(l => (C_MuveObj?)l.c_plaster));
        foreach (var tool in CareMoves.Ready(tools))
        {
            if (tool is C_Plaster && CareMoves.Carry(tool) is { } plaster)
            {
                // The cow cheers after each plaster and moves her bites; let her settle.
                return plaster with { After = 1.5f };
            }

            if (tool is C_MilkApparat { m_muve: false } idle)
            {
                return BotAction.Tap(CareMoves.Centre(idle.GameObject), "start the milking");
            }

            if (CareMoves.Carry(tool) is { } carry)
            {
                return carry;
            }
        }

        if (C_Help._get?.f_GetShown() is { m_clik: true } tap)
        {
            return BotAction.Tap(tap.m_start, "hint: tap");
        }

        return CareMoves.TapWaiting(cow.c_cow, "comfort a cow");
    }
}
