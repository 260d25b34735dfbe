using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>The map: tap the place of the next game (the fair's for a game of the fair).</summary>
public sealed class MapPlan : ILevelPlan
{
    public BotAction? Next(BotContext context)
    {
        if (context.LevelTime < 1.5f || context.Goal is not { } goal)
        {
            return null;
        }

        var place = MapPlaces.Find(goal) ?? (FairPlan.Opens(goal) ? MapPlaces.Find(E_Levels.fair) : null);
        return place is null ? null : BotAction.Tap(place.Value, "open " + goal);
    }
}
