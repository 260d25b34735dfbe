namespace SunnyFarm.Content.Audio;

/// <summary>
/// The name the game calls a sound by: one id, or a range of ids that are one sound in slightly different
/// variants (<paramref name="First"/> to <paramref name="Last"/>, both included). <paramref name="Heard"/> says
/// what is heard, for the named constant's comment.
/// </summary>
internal readonly record struct SoundName(int First, int Last, string Name, string Heard)
{
    public SoundName(int id, string name, string heard)
        : this(id, id, name, heard)
    {
    }

    public bool IsRange => Last > First;
}
