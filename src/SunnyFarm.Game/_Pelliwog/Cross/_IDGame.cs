namespace SunnyFarm.Game;

/// <summary>One program of the strip: its name (that of its icon) and its application id in the store.</summary>
public struct _IDGame
{
    public string ms_name;
    public string ms_id;
}
