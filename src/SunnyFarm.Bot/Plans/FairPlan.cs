using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The fair: scroll the panorama until the stall of the next fair game is well in view, then tap it. With no fair
/// game to play at all, back to the map.
/// </summary>
public sealed class FairPlan : ILevelPlan
{
    /// <summary>How far inside the screen's edges a stall's middle must be before the bot taps it.</summary>
    public const float Margin = 0.55f;

    public BotAction? Next(BotContext context)
    {
        if (context.LevelTime < 1f || Fair() is not { } fair)
        {
            return null;
        }

        var goal = Goal(context);
        var stall = goal is { } g ? Array.Find(fair.c_choise, c => c.e_enum == g) : null;
        if (stall is null)
        {
            return Autoplayer.Button(E_Button.backMap) is { } back ? BotAction.Tap(back, "no fair game left: back") : null;
        }

        var at = Middle(stall);
        var half = World.Current?.MainCamera?.HalfWidth ?? 1.78f;
        if (MathF.Abs(at.X) < half - Margin)
        {
            return BotAction.Tap(at, "open " + stall.e_enum);
        }

        // Drag the panorama towards the stall (the finger moves the other way), and let the glide settle.
        var stroke = Math.Clamp(at.X, -1.4f, 1.4f);
        var from = new Vector2(stroke / 2, -0.1f);
        return BotAction.Drag(from, from - new Vector2(stroke, 0), 0.5f, why: "scroll to " + stall.e_enum) with { After = 1.4f };
    }

    /// <summary>True when a stall of the fair opens <paramref name="level"/> (the map then goes to the fair for it).</summary>
    public static bool Opens(E_Levels level) => Fair() is { } fair && Array.Exists(fair.c_choise, c => c.e_enum == level);

    /// <summary>
    /// The fair game to play next: the bot's goal if the fair has it; else the first unplayed fair game among its
    /// goals, then among the games the bot knows (a run started at the fair plays those), or the first of them again.
    /// </summary>
    private static E_Levels? Goal(BotContext context)
    {
        if (context.Goal is { } g && Opens(g))
        {
            return g;
        }

        var known = context.Bot.Goals.Concat(Catalog.Games).Where(Opens).ToList();
        return known.Cast<E_Levels?>().FirstOrDefault(l => !context.Bot.Played.Contains(l!.Value)) ?? known.Cast<E_Levels?>().FirstOrDefault();
    }

    private static C_MG_Fair? Fair() => C_GameMananger._get?.a_levels[(int)E_Levels.fair] as C_MG_Fair;

    private static Vector2 Middle(C_ChoiseGameFair stall) =>
        stall.GetComponent<BoxCollider2D>() is { } box ? stall.Transform.TransformPoint(new Vector3(box.Offset, 0)).XY() : stall.Transform.Position.XY();
}
