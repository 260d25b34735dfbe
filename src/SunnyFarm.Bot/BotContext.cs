using SunnyFarm.Game;

namespace SunnyFarm.Bot;

/// <summary>What a plan may look at: the game's state on screen, the bot's goals, and the time.</summary>
public sealed class BotContext(Autoplayer bot)
{
    public Autoplayer Bot { get; } = bot;

    public C_GameMananger? Manager => C_GameMananger._get;

    public A_Level? Level => Manager?.a_usedLevel;

    /// <summary>Seconds since the current level came up.</summary>
    public float LevelTime { get; internal set; }

    /// <summary>Seconds since the bot last acted.</summary>
    public float IdleTime { get; internal set; }

    /// <summary>The next game the bot wants to play from the map.</summary>
    public E_Levels? Goal => Bot.NextGoal();
}
