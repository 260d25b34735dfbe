namespace SunnyFarm.Engine;

/// <summary>Yield this from a sequence to wait a number of game seconds (0 resumes in the next frame).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
