using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The small games that open in the scanner's big screen and in the magnifier: what a child does in each, read
/// from what is on screen.
/// </summary>
public static class ScanerMoves
{
    /// <summary>A point inside the open window where the germ eater's handle can be pressed.</summary>
    private static readonly Vector2 WindowPress = new(-0.2f, -0.3f);

    /// <summary>The move in whichever small game is open now, or null when none is (or it wants nothing yet).</summary>
    public static BotAction? InOpenGame(IEnumerable<C_MuveObj?> tools, out bool open)
    {
        open = false;
        foreach (var tool in tools)
        {
            switch (tool)
            {
                case C_Lupa { c_scanerGame: C_LupaBlohiGame { m_activ: true } fleas }:
                    open = true;
                    return Fleas(fleas);
                case C_Scaner { m_done: false } scaner when scaner.mg_big.ActiveInHierarchy:
                    open = true;
                    return scaner.c_scanerGame switch
                    {
                        C_BakteriaWindow germs => Germs(germs),
                        C_ScanerToyGame toy => Toy(toy),
                        C_LupaKlishch tick => TickMoves.Tick(tick),
                        _ => null,
                    };
            }
        }

        return null;
    }

    /// <summary>Steer the germ eater onto a germ: press in the window and move by the way from the eater to the germ.</summary>
    private static BotAction? Germs(C_BakteriaWindow window)
    {
        var eater = window.c_bakteria;
        if (eater.mt_points.Length > 0)
        {
            return Passage(eater);
        }

        var germ = eater.c_enemy.FirstOrDefault(g => g.m_work && g.GameObject.ActiveInHierarchy);
        if (germ is null)
        {
            return null;
        }

        var delta = germ.Transform.Position.XY() - eater.mt_bakteria.Position.XY();
        return BotAction.Drag(WindowPress, WindowPress + delta, 0.4f, 0.25f, "germ");
    }

    /// <summary>Lead the germ eater along the passage: press on it and draw the finger along the passage's points to its end.</summary>
    private static BotAction? Passage(C_BakteriaMuve eater)
    {
        if (eater.mc_collider is not { Enabled: true })
        {
            return null;
        }

        var path = new List<Vector2> { eater.mt_bakteria.Position.XY() };
        path.AddRange(eater.mt_points.Skip(eater.m_index).Select(p => p.Position.XY()));
        return new BotAction(path, 0.12f * path.Count, 0.8f, "lead the germ eater");
    }

    /// <summary>Carry a flea into the jar, as the hint hand shows, or any waiting flea when the hand is not up.</summary>
    private static BotAction? Fleas(C_LupaBlohiGame game)
    {
        if (C_Help._get?.f_GetRequest() is { m_clik: false } hint)
        {
            return BotAction.Drag(hint.m_start, hint.m_end, 0.6f, 0.2f, "flea (hint)");
        }

        var flea = game.f_Waiting().FirstOrDefault(f => f.GetComponent<Collider2D>() is { IsActiveAndEnabled: true });
        if (flea is null || game.c_banka is null)
        {
            return null;
        }

        return BotAction.Drag(CareMoves.Centre(flea.GameObject), CareMoves.Centre(game.c_banka.GameObject), 0.6f, 0.2f, "flea");
    }

    /// <summary>The toy: tweezers take each thing to the bin, the syringe docks and is held, the spray is held on each spot.</summary>
    private static BotAction? Toy(C_ScanerToyGame toy)
    {
        var tweezers = CareMoves.Ready([toy.c_pincet]).FirstOrDefault();
        if (tweezers is C_Pincet pincet && pincet.c_target.FirstOrDefault(t => !t.m_used && t.GameObject.ActiveInHierarchy) is { } thing)
        {
            return new BotAction([CareMoves.Centre(pincet.GameObject), thing.Transform.Position.XY(), CareMoves.Centre(pincet.c_trash.GameObject)], 1.2f, 0.2f, "tweezers");
        }

        if (CareMoves.Ready([toy.c_suringe]).FirstOrDefault() is C_SuringeWater syringe)
        {
            var at = CareMoves.Centre(syringe.GameObject);
            if (syringe.m_work)
            {
                return new BotAction([at, at], 0.05f, 3.6f, "hold the syringe");
            }

            if (C_Help._get?.f_GetRequest() is { m_clik: false } hint)
            {
                return BotAction.Drag(hint.m_start, hint.m_end, 0.6f, 0.1f, "dock the syringe");
            }
        }

        if (CareMoves.Ready([toy.c_spray]).FirstOrDefault() is { } spray && spray.c_target.FirstOrDefault(t => !t.m_used && t.GameObject.ActiveInHierarchy) is { } spot)
        {
            return BotAction.Drag(CareMoves.Centre(spray.GameObject), spot.Transform.Position.XY(), 0.4f, 1.2f, "spray");
        }

        return null;
    }
}
