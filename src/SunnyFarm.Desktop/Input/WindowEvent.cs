namespace SunnyFarm.Desktop.Input;

/// <summary>
/// One mouse or key event of the window, in the order the window system sent it: a left-button press or release,
/// a move of the mouse (window pixels), a key going down (the key's code and the modifiers held), or the window
/// shown, resized or uncovered.
/// </summary>
public readonly record struct WindowEvent(WindowEventKind Kind, float X, float Y, int Key = 0, int Modifiers = 0);
