namespace SunnyFarm.Desktop.Input;

/// <summary>How a touch-screen finger stands in one frame, as the window's touch panel reports it.</summary>
public enum FingerState
{
    Pressed,
    Moved,
    Released,
}
