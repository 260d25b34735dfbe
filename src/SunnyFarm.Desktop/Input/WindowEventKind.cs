namespace SunnyFarm.Desktop.Input;

/// <summary>What a <see cref="WindowEvent"/> reports.</summary>
public enum WindowEventKind
{
    ButtonDown,
    ButtonUp,
    Moved,
    KeyDown,

    /// <summary>The window was shown, resized or uncovered: what it showed may be gone.</summary>
    Exposed,
}
