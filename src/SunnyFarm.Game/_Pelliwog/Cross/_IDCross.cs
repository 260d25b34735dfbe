namespace SunnyFarm.Game;

/// <summary>The strip's list of programs, as read from its data file.</summary>
public struct _IDCross
{
    public _IDGame[] s_game;
}
