namespace SunnyFarm.Bot.Plans;

/// <summary>A level the hint hand leads through on its own.</summary>
public sealed class FollowHintPlan : ILevelPlan
{
    public BotAction? Next(BotContext context) => null;
}
