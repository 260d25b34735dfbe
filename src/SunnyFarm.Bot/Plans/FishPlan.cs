using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The fish pond: the bag and each decoration into the water, the net from a leaf to the bin, the food held over
/// the hungry fish, and then a tap on the water where a fish will be when the hook lands. Everything by touch.
/// </summary>
public sealed class FishPlan : ILevelPlan
{
    /// <summary>Places in the pond (its own space) for the decorations, so that they do not all land on one spot.</summary>
    private static readonly Vector2[] DecorSpots = [new(-0.62f, -0.58f), new(0.55f, -0.62f), new(-0.15f, -0.72f), new(0.72f, -0.32f)];

    /// <summary>Seconds from the tap until the hook lands (the cast's wind-up and its flight).</summary>
    private const float CastTime = 0.75f;

    public BotAction? Next(BotContext context)
    {
        if (context.Level is not C_MG_Fish pond)
        {
            return null;
        }

        if (CareMoves.Ready([pond.c_instrument[C_MG_Fish.SlotBag]]).FirstOrDefault() is C_FishPackage bag)
        {
            return BotAction.Drag(CareMoves.Centre(bag.GameObject), pond.f_ToWorld(C_MG_Fish.PondMiddle + new Vector2(-0.2f, 0.1f)), 0.6f, 0.1f, "bag into the pond");
        }

        if (pond.c_decorController is { } decor && CareMoves.Ready(decor.c_decor).FirstOrDefault() is { } piece)
        {
            // They come one at a time: every other one out is already in the pond.
            var placed = decor.c_decor.Count(d => d.GameObject.ActiveSelf && d != piece);
            return BotAction.Drag(CareMoves.Centre(piece.GameObject), pond.f_ToWorld(DecorSpots[placed % DecorSpots.Length]), 0.6f, 0.1f, "decoration into the pond");
        }

        if (CareMoves.Ready([pond.c_instrument[C_MG_Fish.SlotNet]]).FirstOrDefault() is C_Sachok net)
        {
            if (net.c_usedTarget is not null)
            {
                return BotAction.Drag(CareMoves.Centre(net.GameObject), CareMoves.Centre(net.c_trash.GameObject), 0.6f, 0.3f, "empty the net");
            }

            if (net.c_target.FirstOrDefault(t => !t.m_used && t.GameObject.ActiveInHierarchy) is { } leaf)
            {
                return BotAction.Drag(CareMoves.Centre(net.GameObject), leaf.Transform.Position.XY(), 0.5f, 0.6f, "scoop a leaf");
            }
        }

        if (CareMoves.Ready([pond.c_instrument[C_MG_Fish.SlotFood]]).FirstOrDefault() is C_CornFish food && food.f_FirstHungry() is { } hungry)
        {
            return BotAction.Drag(CareMoves.Centre(food.GameObject), Ahead(hungry, 0.4f), 0.4f, 2.4f, "feed a fish");
        }

        if (pond.c_rod is { m_work: true } rod && rod.c_fish.FirstOrDefault(f => f.f_InPond()) is { } fish)
        {
            var at = Ahead(fish, CastTime);
            if (pond.f_InCast(at))
            {
                return BotAction.Tap(at, "cast at a fish");
            }
        }

        return null;
    }

    /// <summary>Where the fish will be in <paramref name="_seconds"/> if it swims on (its swim is a curve it follows).</summary>
    private static Vector2 Ahead(C_Fish _fish, float _seconds)
    {
        var now = _fish.Transform.Position.XY();
        if (!_fish.m_muve || _fish.ac_muve is null)
        {
            return now;
        }

        var step = MathF.Min(1, _fish.m_step + (_fish.m_speed * _seconds));
        var local = _fish.Transform.LocalPosition with { X = _fish.ac_muve.Evaluate(step) };
        var parent = _fish.Transform.Parent;
        return parent is null ? local.XY() : parent.TransformPoint(local).XY();
    }
}
