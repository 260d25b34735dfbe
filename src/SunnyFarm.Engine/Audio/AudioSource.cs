namespace SunnyFarm.Engine;

/// <summary>
/// A player: clip, volume, loop, play and stop. Playing is tracked in game time, so a one-shot stops being
/// <see cref="IsPlaying"/> after its clip's length whether or not a device plays it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Counts plays, so a host can tell a restart from a clip that goes on.</summary>
    public int PlayId { get; private set; }

    public void Play()
    {
        if (Clip is null)
        {
            IsPlaying = false;
            return;
        }

        IsPlaying = true;
        Time = 0;
        PlayId++;
    }

    public void Stop()
    {
        IsPlaying = false;
        Time = 0;
    }

    internal void Advance(float dt)
    {
        if (!IsPlaying)
        {
            return;
        }

        if (Clip is null)
        {
            IsPlaying = false;
            return;
        }

        Time += dt;
        if (Time >= Clip.Length)
        {
            if (Loop && Clip.Length > 0)
            {
                Time %= Clip.Length;
            }
            else
            {
                IsPlaying = false;
                Time = 0;
            }
        }
    }

    protected internal override void OnDisable() => Stop();
}
