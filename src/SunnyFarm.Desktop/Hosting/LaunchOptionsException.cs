
namespace SunnyFarm.Desktop.Hosting;

/// <summary>A command line that cannot be run: the message says which option is wrong and why.</summary>
public sealed class LaunchOptionsException : Exception
{
    public LaunchOptionsException()
    {
    }

    public LaunchOptionsException(string message)
        : base(message)
    {
    }

    public LaunchOptionsException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
