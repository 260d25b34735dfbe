namespace SunnyFarm.Bot.Plans;

/// <summary>The start screen: listen to the greeting, then press play.</summary>
public sealed class StartPlan : ILevelPlan
{
    public BotAction? Next(BotContext context) =>
        context.LevelTime > 2f && Autoplayer.Button(SunnyFarm.Game.E_Button.play) is { } play
            ? BotAction.Tap(play, "press play")
            : null;
}
