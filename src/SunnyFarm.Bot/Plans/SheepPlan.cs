using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The sheep meadow: carry each tool that is out to the spots waiting for it, hold the scissors on one piece of
/// fleece after another, carry the tufts to the basket, do what the hint hand taps, and otherwise tap a sheep that
/// waits to be comforted.
/// </summary>
public sealed class SheepPlan : ILevelPlan
{
    /// <summary>Long enough over a piece for its three cuts.</summary>
    private const float CutHold = 1.2f;

    public BotAction? Next(BotContext context)
    {
        if (context.Level is not C_MG_Sheep sheep)
        {
            return null;
        }

        foreach (var tool in CareMoves.Ready(sheep.c_instrument.Concat(sheep.c_wool)))
        {
            if (CareMoves.Carry(tool) is not { } carry)
            {
                continue;
            }

            return tool is C_Scissors ? carry with { Hold = CutHold } : carry;
        }

        if (C_Help._get?.f_GetShown() is { m_clik: true } tap)
        {
            return BotAction.Tap(tap.m_start, "hint: tap");
        }

        // A sheep already cheered up stays tappable while the others are sad: the child goes for a sad one.
        return CareMoves.TapWaiting(sheep.c_sheep.Where(s => s.m_sad), "comfort a sheep") ?? CareMoves.TapWaiting(sheep.c_sheep, "pat a sheep");
    }
}
