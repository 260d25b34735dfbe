namespace SunnyFarm.Game;

/// <summary>
/// The face pictures a bird's states swap between (full sprite names): open, closed and happy eyes, the beak
/// shut and open, the content and the sad brows.
/// </summary>
public sealed record BirdLook(string Eyes, string EyesClosed, string EyesHappy, string Beak, string BeakOpen, string Brows, string BrowsSad)
{
    /// <summary>The pictures of a bird whose face parts are named <c>folder/prefix_eyes</c> and so on.</summary>
    public static BirdLook Of(string folder, string prefix) => new(
        $"{folder}/{prefix}_eyes",
        $"{folder}/{prefix}_eyes_closed",
        $"{folder}/{prefix}_eyes_happy",
        $"{folder}/{prefix}_beak",
        $"{folder}/{prefix}_beak_open",
        $"{folder}/{prefix}_brows",
        $"{folder}/{prefix}_brows_sad");
}
