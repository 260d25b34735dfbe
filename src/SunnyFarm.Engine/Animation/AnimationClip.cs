namespace SunnyFarm.Engine;

/// <summary>A set of tracks over a length of seconds; children's transforms, sprites, alpha and switches.</summary>
public sealed class AnimationClip(string name, float length, params AnimTrack[] tracks)
{
    public string Name { get; } = name;

    public float Length { get; } = length;

    public List<AnimTrack> Tracks { get; } = [.. tracks];

    public AnimationClip Add(AnimTrack track)
    {
        Tracks.Add(track);
        return this;
    }
}
