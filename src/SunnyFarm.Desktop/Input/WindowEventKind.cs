namespace SunnyFarm.Desktop.Input;

/// <summary>What a <see cref="WindowEvent"/> reports.</summary>
public enum WindowEventKind
{
    ButtonDown,
    ButtonUp,
    Moved,
    KeyDown,
}
