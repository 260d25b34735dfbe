namespace SunnyFarm.Engine;

/// <summary>Game time: the frame's delta (clamped), the seconds since start and the frame number.</summary>
public sealed class FrameClock
{
    public const float MaxDeltaTime = 0.1f;

    public float DeltaTime { get; private set; }

    public double TimeAsDouble { get; private set; }

    public float Time => (float)TimeAsDouble;

    public long FrameCount { get; private set; }

    internal void Advance(float dt)
    {
        DeltaTime = Math.Clamp(dt, 0f, MaxDeltaTime);
        TimeAsDouble += DeltaTime;
        FrameCount++;
    }
}
