using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The sound manager: music, two ambience layers, a pool of effect players, one loop player and the voice player
/// with its voice sets; and the two switches of the start screen, sound on/off and the voice setting.
/// </summary>
public sealed class C_Sound : Component
{
    public const int EffectCount = 194;
    public const int LoopCount = 19;
    public const int MusicCount = 9;
    public const int VoiceCount = 129;

    /// <summary>The voice setting that speaks nothing.</summary>
    public const int NoVoice = 2;

    /// <summary>
    /// The language of each voice set by its number (the folders of assets/voice): 0 English, 1 Portuguese, 2 no
    /// voice, then Spanish, Polish, Russian, Ukrainian, German, French and Italian.
    /// </summary>
    public static readonly string[] VoiceLanguages = ["en", "pt", "", "es", "pl", "ru", "uk", "de", "fr", "it"];
    public const int PoolSize = 16;

    public AudioSource ma_bg = null!;
    public AudioClip?[] ma_bgClip = [];
    public AudioSource[] ma_bgFon = [];
    public AudioSource[] ma_clik = [];
    public AudioClip?[] ma_clikClip = [];
    public AudioSource ma_loop = null!;
    public AudioClip?[] ma_loopClip = [];
    public AudioSource ma_voice = null!;
    public S_Voice[] c_voice = [];
    public SpriteRenderer? ms_sound;
    public Sprite?[] ms_soundSprite = [];
    public bool m_sound;
    public SpriteRenderer? ms_voice;
    public Sprite?[] ms_voiceSprite = [];
    public float m_volume = 0.6f;
    public int m_voice;

    [ThreadStatic]
    public static C_Sound? _get;

    // The effects started in the current frame: the same effect started again in one frame plays once, since
    // copies that start together only add up to a louder, clipping version of itself.
    private readonly HashSet<int> _clikThisFrame = [];
    private long _clikFrame = -1;

    static C_Sound() => StaticReset.Register(() => _get = null);

    public void f_Init()
    {
        if (_get is null)
        {
            _get = this;
            m_sound = World.Settings.GetInt("Sound", 1) == 1;
            m_voice = f_GetVoice();
            World.Trace.Write("voice-set", ("set", m_voice), ("language", m_voice >= 0 && m_voice < VoiceLanguages.Length ? VoiceLanguages[m_voice] : ""));
        }

        f_SetSound(false);
        f_SetVoice(false);
        f_StopSound(true);
    }

    /// <summary>
    /// The stored voice setting; on the first start the set of the system's language, else English. A stored value
    /// outside the settings (a hand-edited or damaged file) is replaced by that same first-start choice, and written back.
    /// </summary>
    public int f_GetVoice()
    {
        var settings = World.Settings;
        var count = Math.Max(1, ms_voiceSprite.Length);
        var v = settings.GetInt("Voice", -1);
        if (!settings.HasKey("Voice") || v < 0 || v >= count)
        {
            v = Math.Min(f_DefaultVoice(), count - 1);
            settings.SetInt("Voice", v);
        }

        return v;
    }

    /// <summary>The voice set of the system's language (the Portuguese voices on a Portuguese system ...), else English.</summary>
    public int f_DefaultVoice() => f_VoiceOf(World.Platform.SystemLanguage);

    /// <summary>The voice set that speaks <paramref name="_language"/> (a two-letter code), else English.</summary>
    public static int f_VoiceOf(string _language)
    {
        var set = Array.IndexOf(VoiceLanguages, _language);
        return set > 0 ? set : 0;
    }

    /// <summary>
    /// The settings the voice button steps through: the system language's set, English, Portuguese and no voice
    /// (each once), so silence is never more than three taps away.
    /// </summary>
    public int[] f_VoiceCycle() => [.. new[] { f_DefaultVoice(), 0, 1, NoVoice }.Distinct().Where(v => v < ms_voiceSprite.Length)];

    public void f_SetSound(bool _clik)
    {
        if (_clik)
        {
            var wasOn = m_sound;
            m_sound = !m_sound;
            if (wasOn)
            {
                f_StopSound(true);
            }
            else
            {
                f_SetBG(MusicId.FarmTheme, false);
            }
        }

        SetIcon(ms_sound, ms_soundSprite, m_sound ? 1 : 0);
    }

    public void f_SetVoice(bool _clik)
    {
        if (_clik)
        {
            // A set outside the cycle (stored on a system of another language) steps to the cycle's first.
            var cycle = f_VoiceCycle();
            if (cycle.Length > 0)
            {
                m_voice = cycle[(Array.IndexOf(cycle, m_voice) + 1) % cycle.Length];
            }

            World.Settings.SetInt("Voice", m_voice);
            f_SetVoice(VoiceId.LetsPlay);
        }

        SetIcon(ms_voice, ms_voiceSprite, m_voice);
    }

    public void f_SetVoice(int _id)
    {
        if (!m_sound || m_voice == NoVoice || m_voice < 0 || m_voice >= c_voice.Length)
        {
            return;
        }

        ma_voice.Stop();
        ma_voice.Clip = c_voice[m_voice].f_GetVoise(_id);
        ma_voice.Play();
        World.Trace.Write("voice", ("id", _id), ("set", m_voice));
    }

    public bool f_CheckVoise() => m_voice != NoVoice;

    public float f_GetWait(int _id) =>
        m_voice == NoVoice || m_voice < 0 || m_voice >= c_voice.Length ? 1f : c_voice[m_voice].f_GetWait(_id);

    /// <summary>
    /// _ozero adds the second ambience layer to the first; f_StopBGLoop ends that second layer
    /// alone.
    /// </summary>
    public void f_SetBG(int _id, bool _ozero)
    {
        if (!m_sound)
        {
            return;
        }

        ma_bg.Volume = m_volume;
        foreach (var fon in ma_bgFon)
        {
            fon.Volume = m_volume;
        }

        var clip = Get(ma_bgClip, _id);
        // Asking for the track already set leaves it running instead of restarting it, which lets
        // music carry on between levels that share it. A null clip never counts as a match.
        if (ma_bg.Clip == clip && clip is not null)
        {
            return;
        }

        ma_bg.Clip = clip;
        ma_bg.Play();
        World.Trace.Write("music", ("id", _id));
        if (ma_bgFon.Length > 0)
        {
            ma_bgFon[0].Play();
        }

        if (_ozero && ma_bgFon.Length > 1)
        {
            ma_bgFon[1].Play();
        }
    }

    public void f_StopBGLoop()
    {
        if (ma_bgFon.Length > 1)
        {
            ma_bgFon[1].Stop();
        }
    }

    /// <summary>
    /// True also stops the music and forgets its clip, so the next f_SetBG starts afresh. The
    /// ambience players keep their clips, because f_SetBG only plays them and never assigns one.
    /// </summary>
    public void f_StopSound(bool _chngeMusik)
    {
        if (_chngeMusik)
        {
            ma_bg.Stop();
            ma_bg.Clip = null;
        }

        ma_voice.Stop();
        ma_voice.Clip = null;
        foreach (var fon in ma_bgFon)
        {
            fon.Stop();
        }

        foreach (var player in ma_clik)
        {
            player.Stop();
            player.Clip = null;
        }

        f_StopLoop();
    }

    /// <summary>Plays effect <paramref name="_id"/> on the first free player of the pool; dropped when all are busy.</summary>
    public static void f_Clik(int _id)
    {
        var s = _get;
        if (s is null || !s.m_sound)
        {
            return;
        }

        var clip = Get(s.ma_clikClip, _id);
        if (clip is null)
        {
            return;
        }

        var frame = Time.FrameCount;
        if (frame != s._clikFrame)
        {
            s._clikFrame = frame;
            s._clikThisFrame.Clear();
        }

        if (!s._clikThisFrame.Add(_id))
        {
            return;
        }

        var pool = s.ma_clik;
        for (var i = 0; i < pool.Length; i++)
        {
            if (!pool[i].IsPlaying)
            {
                pool[i].Clip = clip;
                pool[i].Play();
                s.World.Trace.Write("effect", ("id", _id));
                return;
            }
        }
    }

    /// <summary>
    /// A loop already playing wins: call f_StopLoop first to change to another.
    /// </summary>
    public static void f_SetLoop(int _id)
    {
        var s = _get;
        if (s is null || !s.m_sound || s.ma_loop.IsPlaying)
        {
            return;
        }

        s.ma_loop.Clip = Get(s.ma_loopClip, _id);
        s.ma_loop.Play();
        if (s.ma_loop.IsPlaying)
        {
            s.World.Trace.Write("loop", ("id", _id));
        }
    }

    public static void f_StopLoop()
    {
        var s = _get;
        if (s is null)
        {
            return;
        }

        s.ma_loop.Stop();
        s.ma_loop.Clip = null;
    }

    private static AudioClip? Get(AudioClip?[] clips, int id) => id >= 0 && id < clips.Length ? clips[id] : null;

    /// <summary>
    /// A missing renderer or an index without a sprite leaves the icon as it is.
    /// </summary>
    private static void SetIcon(SpriteRenderer? renderer, Sprite?[] sprites, int index)
    {
        if (renderer is not null && index >= 0 && index < sprites.Length)
        {
            renderer.Sprite = sprites[index];
        }
    }
}
