namespace SunnyFarm.Desktop.Input;

/// <summary>The window's own keys pressed since the last frame: full screen on or off (F11, Alt+Enter), leave full screen (Escape), quit (Ctrl+Q).</summary>
public readonly record struct KeyCommands(bool ToggleFullScreen, bool Escape, bool Quit);
