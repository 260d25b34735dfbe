using SunnyFarm.Game;

namespace SunnyFarm.Bot;

/// <summary>
/// A level's plan: what to do where the hint hand alone is not enough. It reads what is on screen and answers an
/// action, or null to follow the hint hand (or to wait).
/// </summary>
public interface ILevelPlan
{
    BotAction? Next(BotContext context);
}
