using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>A level the bot has no business in: back to the map (two taps on the back button).</summary>
public sealed class LeaveLevelPlan : ILevelPlan
{
    public BotAction? Next(BotContext context)
    {
        if (context.LevelTime < 1.5f)
        {
            return null;
        }

        foreach (var back in new[] { E_Button.backMap, E_Button.backFair, E_Button.backStart })
        {
            if (Autoplayer.Button(back) is { } at)
            {
                return BotAction.Tap(at, "back");
            }
        }

        return null;
    }
}
