using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Help for a child who waits, in a game whose steps ask for no hint of their own: while the game takes touches
/// and no finger has touched for <see cref="IdleWait"/> seconds, the hint hand shows what to do; after each press
/// the wait starts again. The level says what the hand shows (or that nothing is to be done just now).
/// </summary>
public sealed class C_IdleHint : Component
{
    /// <summary>Seconds without a touch before the hand shows (it is asked for <see cref="C_Help.Wait"/> earlier).</summary>
    public const float IdleWait = 7f;

    /// <summary>Asks the hint hand for the gesture of the moment; false when the game waits for nothing of the child.</summary>
    public Func<bool>? mf_request;

    /// <summary>Seconds since a finger was last down while the game took touches.</summary>
    public float m_idle;

    /// <summary>The hand has been asked for since the last press.</summary>
    public bool m_asked;

    private long m_lastFrame = -1;

    /// <summary>Watches <paramref name="_level"/>: <paramref name="_request"/> asks the hand for what to do.</summary>
    public static C_IdleHint f_Watch(A_Level _level, Func<bool> _request)
    {
        var hint = _level.GameObject.AddComponent<C_IdleHint>();
        hint.mf_request = _request;
        return hint;
    }

    protected override void Update()
    {
        // A level coming back (or a frame it missed) starts the wait afresh.
        var frame = Time.FrameCount;
        var missed = frame != m_lastFrame + 1;
        m_lastFrame = frame;
        var input = World.Input;
        if (missed || input.PointerDown || input.PointerHeld || C_TouchController._get?.m_clik != true)
        {
            m_idle = 0;
            m_asked = false;
            return;
        }

        m_idle += Time.DeltaTime;
        if (!m_asked && m_idle >= IdleWait - C_Help.Wait && C_Help._get is { m_work: false })
        {
            m_asked = mf_request?.Invoke() == true;
        }
    }
}
