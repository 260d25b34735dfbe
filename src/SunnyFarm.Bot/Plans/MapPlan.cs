using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>The map: tap the place of the next game.</summary>
public sealed class MapPlan : ILevelPlan
{
    public BotAction? Next(BotContext context)
    {
        if (context.LevelTime < 1.5f || context.Goal is not { } goal)
        {
            return null;
        }

        var place = MapPlaces.Find(goal);
        return place is null ? null : BotAction.Tap(place.Value, "open " + goal);
    }
}
