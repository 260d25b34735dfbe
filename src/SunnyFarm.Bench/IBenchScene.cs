using SunnyFarm.Engine;

namespace SunnyFarm.Bench;

/// <summary>
/// A scene the benchmark measures: it builds a world, and each measured frame is one
/// <see cref="World.Step(float)"/> of 1/60 s followed by building the draw list.
/// </summary>
public interface IBenchScene
{
    /// <summary>The name printed with the figures ("engine", a level's name ...).</summary>
    string Name { get; }

    /// <summary>What the scene holds, in a few words, for the report.</summary>
    string Description { get; }

    /// <summary>Frames run before measuring, so start-up work and first-time allocations are over.</summary>
    int WarmupFrames => 600;

    /// <summary>Frames measured.</summary>
    int MeasuredFrames => 3000;

    /// <summary>Builds the scene in a new world, made current, ready to be stepped.</summary>
    World Create();

    /// <summary>Called before every frame (a scene played by scripted touches feeds them here).</summary>
    void BeforeFrame(float deltaTime)
    {
    }
}
