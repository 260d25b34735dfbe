namespace SunnyFarm.Bot.Plans;

/// <summary>The podium after a fair game: watch the cheer; it goes back to the fair by itself.</summary>
public sealed class PodiumPlan : ILevelPlan
{
    public BotAction? Next(BotContext context) => null;
}
