using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The pig sty: tap a sad pig (it runs to a puddle), carry each tool that is out to the spots waiting for it, play
/// the small games of the close-up (the tick in the magnifier, the germ eater's passage in the scanner, the leaves
/// and burrs), and do what the hint hand taps.
/// </summary>
public sealed class PigPlan : ILevelPlan
{
    public BotAction? Next(BotContext context)
    {
        if (context.Level is not C_MG_Pig pig)
        {
            return null;
        }

        var inGame = ScanerMoves.InOpenGame(pig.c_instrument, out var open);
        if (open)
        {
            return inGame;
        }

        foreach (var burrs in pig.c_instrument.OfType<C_KoluchkiPig>())
        {
            if (Burrs(burrs) is { } move)
            {
                return move;
            }
        }

        foreach (var tool in CareMoves.Ready(pig.c_instrument))
        {
            if (CareMoves.Carry(tool) is { } carry)
            {
                return tool is C_Plaster ? carry with { After = 1.5f } : carry;
            }
        }

        if (C_Help._get?.f_GetShown() is { m_clik: true } tap)
        {
            return BotAction.Tap(tap.m_start, "hint: tap");
        }

        return CareMoves.TapWaiting(pig.c_pig, "send a pig to the mud");
    }

    /// <summary>The burr game: each leaf into the bin, then each burr with the tweezers, then a plaster on each pricked spot.</summary>
    private static BotAction? Burrs(C_KoluchkiPig game)
    {
        var bin = CareMoves.Centre(game.c_trashBox.GameObject);
        if (CareMoves.Ready(game.c_leavs).FirstOrDefault() is { } leaf)
        {
            return BotAction.Drag(CareMoves.Centre(leaf.GameObject), bin, 0.6f, 0.1f, "leaf into the bin");
        }

        if (CareMoves.Ready([game.c_pincet]).FirstOrDefault() is C_Pincet tweezers
            && tweezers.c_target.FirstOrDefault(t => !t.m_used && t.GameObject.ActiveInHierarchy) is { } burr)
        {
            return new BotAction([CareMoves.Centre(tweezers.GameObject), burr.Transform.Position.XY(), bin], 1.2f, 0.2f, "burr into the bin");
        }

        if (CareMoves.Ready([game.c_plaster]).FirstOrDefault() is { } plaster && CareMoves.Carry(plaster) is { } carry)
        {
            // The pig cheers after each plaster; let it settle.
            return carry with { After = 1.5f };
        }

        return null;
    }
}
