using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Sorting layers: the world below, then the UI, the shell's panels, the fader and the preloader on top.</summary>
public static class Layers
{
    public const int World = 0;
    public const int UI = 10;
    public const int Shell = 20;
    public const int Fader = 30;
    public const int Preloader = 40;
}
