using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The tick game in the magnifier: spray the tick until it lets go, grip it with the tweezers and pull up and to
/// the right until it comes off, drop it in the jar, and dab the bite with the iodine.
/// </summary>
public static class TickMoves
{
    /// <summary>The pull: from the grip, up and to the right, held while the tweezers creep after the finger.</summary>
    private static readonly Vector2 Pull = new(0.5f, 0.6f);

    /// <summary>The iodine's tip hangs below its applicator, turned as it is while carried.</summary>
    private static readonly float Tilt = -130 * MathF.PI / 180;

    public static BotAction? Tick(C_LupaKlishch game)
    {
        var tick = game.c_pincet.c_klish;
        var grip = tick.mt_trans.Position.XY() + new Vector2(0, PigTick.GripHeight);
        if (CareMoves.Ready([game.c_spray]).FirstOrDefault() is { } spray && !tick.m_used)
        {
            return BotAction.Drag(CareMoves.Centre(spray.GameObject), grip, 0.4f, 3.8f, "spray the tick");
        }

        if (CareMoves.Ready([game.c_pincet]).FirstOrDefault() is C_PincetKlishch tweezers)
        {
            var at = CareMoves.Centre(tweezers.GameObject);
            if (tweezers.m_used)
            {
                var jar = CareMoves.Centre(tweezers.c_banka.GameObject);
                return BotAction.Drag(at, jar, 0.6f, 0.2f, "tick into the jar");
            }

            if (!tweezers.m_muve)
            {
                return BotAction.Drag(at, at + Pull, 0.5f, 1.5f, "pull the tick");
            }

            if (!tick.f_Check())
            {
                return new BotAction([at, grip, grip + Pull], 1.2f, 1.5f, "grip and pull the tick");
            }
        }

        if (CareMoves.Ready([game.c_yod]).FirstOrDefault() is C_Yod iodine && iodine.c_target.FirstOrDefault(t => !t.m_used) is { } bite)
        {
            var tip = new Vector2(0.26f * MathF.Sin(Tilt), -0.26f * MathF.Cos(Tilt));
            var to = bite.Transform.Position.XY() - iodine.m_offsetDrag - tip;
            return BotAction.Drag(CareMoves.Centre(iodine.GameObject), to, 0.4f, 1.6f, "dab the bite");
        }

        return null;
    }
}
