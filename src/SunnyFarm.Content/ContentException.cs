namespace SunnyFarm.Content;

/// <summary>
/// An asset the game cannot start without is missing or broken. The message names the file (or the name that
/// was asked for) and says what is wrong with it, so it can be shown or logged as it stands.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException()
    {
    }

    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception? innerException)
        : base(message, innerException)
    {
    }

    public ContentException(string message, string? filePath, Exception? innerException = null)
        : base(message, innerException)
    {
        FilePath = filePath;
    }

    /// <summary>The file at fault, when there is one.</summary>
    public string? FilePath { get; }
}
