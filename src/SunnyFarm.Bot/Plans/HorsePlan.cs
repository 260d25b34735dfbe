using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The stable: comfort the horses, carry each tool that is out to the spots waiting for it, and in the close-up do
/// what the variant asks: the horseshoe work piece by piece (the old shoe into the bin, the new one on the hoof, a
/// nail into each hole, the hammer held on each nail), the tweezers from the splinter to the bin and the picture
/// puzzle, or the medicine and the toy scanner; then the leaves into the bin. Everything by touch.
/// </summary>
public sealed class HorsePlan : ILevelPlan
{
    public BotAction? Next(BotContext context)
    {
        if (context.Level is not C_MG_Horse horse)
        {
            return null;
        }

        if (horse.c_instrument.OfType<C_Scaner>().FirstOrDefault(s => !s.m_done && s.mg_big.ActiveInHierarchy) is { c_scanerGame: C_ScanerBGBounts puzzle })
        {
            return Puzzle(puzzle);
        }

        var inGame = ScanerMoves.InOpenGame(horse.c_instrument, out var open);
        if (open)
        {
            return inGame;
        }

        if (horse.c_instrument[C_MG_Horse.VariantShoe] is C_PodkovaController { m_activ: true, GameObject.ActiveInHierarchy: true } frame)
        {
            // Nothing to do while the frame slides in.
            return frame.IsCoroutineRunning(nameof(C_PodkovaController.IEActiv)) ? null : Horseshoe(frame);
        }

        foreach (var tool in CareMoves.Ready(horse.c_instrument))
        {
            if (tool is C_Pincet pincet && pincet.c_target.FirstOrDefault(t => !t.m_used && t.GameObject.ActiveInHierarchy) is { } thing)
            {
                return new BotAction([CareMoves.Centre(pincet.GameObject), thing.Transform.Position.XY(), CareMoves.Centre(pincet.c_trash.GameObject)], 1.4f, 0.2f, "tweezers");
            }

            if (tool is C_Plaster && CareMoves.Carry(tool) is { } bandage)
            {
                return bandage with { After = 1.5f };
            }

            if (CareMoves.Carry(tool) is { } carry)
            {
                return carry;
            }
        }

        if (horse.c_muud is { } muud && CareMoves.Ready(muud.c_leavs).FirstOrDefault() is { } leaf)
        {
            return BotAction.Drag(CareMoves.Centre(leaf.GameObject), CareMoves.Centre(muud.c_trash.GameObject), 0.7f, 0.1f, "leaf into the bin");
        }

        if (C_Help._get?.f_GetShown() is { m_clik: true } tap)
        {
            return BotAction.Tap(tap.m_start, "hint: tap");
        }

        // The sad horse whose bubble asks for a tap first, then any other that is still sad.
        return CareMoves.TapWaiting(horse.c_horse.Where(h => h.m_sad).OrderBy(h => h.c_bubbleIcon is { m_activ: true } ? 0 : 1), "comfort a horse");
    }

    /// <summary>The horseshoe work: whichever piece is out and at rest goes where it belongs.</summary>
    private static BotAction? Horseshoe(C_PodkovaController frame)
    {
        if (CareMoves.Ready([frame.c_podkovaBroken]).Any())
        {
            return BotAction.Drag(CareMoves.Centre(frame.c_podkovaBroken.GameObject), frame.c_podkovaBroken.c_trashBox.Transform.Position.XY(), 0.8f, 0.1f, "old shoe into the bin");
        }

        if (CareMoves.Ready([frame.c_podkova]).FirstOrDefault() is { } shoe && shoe.c_target.FirstOrDefault() is { } place)
        {
            return BotAction.Drag(CareMoves.Centre(shoe.GameObject), CareMoves.Centre(place.GameObject), 0.6f, 0.1f, "new shoe on the hoof");
        }

        if (CareMoves.Ready([frame.c_nail]).FirstOrDefault() is { } nail && nail.c_target.FirstOrDefault(t => !t.m_used) is { } hole)
        {
            return BotAction.Drag(CareMoves.Centre(nail.GameObject), CareMoves.Centre(hole.GameObject), 0.5f, 0.1f, "nail into a hole");
        }

        if (CareMoves.Ready([frame.c_hammer]).FirstOrDefault() is C_Hammer hammer && hammer.c_targetNail.FirstOrDefault(n => !n.f_Check()) is { } out_)
        {
            return BotAction.Drag(CareMoves.Centre(hammer.GameObject), CareMoves.Centre(out_.GameObject), 0.4f, 2.4f, "hammer a nail");
        }

        return null;
    }

    /// <summary>The picture puzzle: each piece that is at rest goes onto its place.</summary>
    private static BotAction? Puzzle(C_ScanerBGBounts puzzle)
    {
        foreach (var piece in CareMoves.Ready(puzzle.c_puzzle))
        {
            if (piece.c_target.FirstOrDefault() is { } place)
            {
                return BotAction.Drag(CareMoves.Centre(piece.GameObject), CareMoves.Centre(place.GameObject), 0.6f, 0.1f, "puzzle piece");
            }
        }

        return null;
    }
}
