/*
 * Builds the "Sound" object with its C_Sound component and fills that component's fields in one
 * pass. Build first makes the audio players as child objects through Player, then loads the clip
 * tables through Table, and last takes the button icons from the UI, which must already be built.
 * Table puts a silent clip from Silence wherever the assets return none, so its entries are never
 * null.
 */
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The sound manager's scene data: its players and the clip tables, filled from the game's sounds.</summary>
public static class SoundScene
{
    public static C_Sound Build(Transform parent, C_UI ui)
    {
        var go = SceneKit.Obj("Sound", parent);
        var sound = go.AddComponent<C_Sound>();
        var assets = SceneKit.World.Assets;

        sound.ma_bg = Player(go, "Music", true);
        sound.ma_bgFon = [Player(go, "Ambience0", true), Player(go, "Ambience1", true)];
        sound.ma_bgFon[0].Clip = assets.GetClip("ambience/0");
        sound.ma_bgFon[1].Clip = assets.GetClip("ambience/1");
        sound.ma_loop = Player(go, "Loop", true);
        sound.ma_voice = Player(go, "Voice", false);
        sound.ma_clik = new AudioSource[C_Sound.PoolSize];
        for (var i = 0; i < sound.ma_clik.Length; i++)
        {
            sound.ma_clik[i] = Player(go, "Effect" + i, false);
        }

        sound.ma_bgClip = Table(assets, "music", C_Sound.MusicCount);
        sound.ma_clikClip = Table(assets, "effect", C_Sound.EffectCount);
        sound.ma_loopClip = Table(assets, "loop", C_Sound.LoopCount);
        sound.c_voice = new S_Voice[C_Sound.VoiceLanguages.Length];
        for (var set = 0; set < sound.c_voice.Length; set++)
        {
            // The NoVoice set has an empty table, so f_GetVoise gives null and f_GetWait gives 0
            // for every id, with no pause for lines that are not spoken.
            sound.c_voice[set] = set == C_Sound.NoVoice
                ? new S_Voice { ms_name = "", ma_clip = [] }
                : new S_Voice { ms_name = C_Sound.VoiceLanguages[set], ma_clip = Table(assets, $"voice/{set}", C_Sound.VoiceCount) };
        }

        sound.ms_sound = Icon(ui, E_Button.sound);
        sound.ms_soundSprite = [SceneKit.GetSprite("ui/sound_off"), SceneKit.GetSprite("ui/sound_on")];
        sound.ms_voice = Icon(ui, E_Button.voice);
        // One sprite per language, at the same index as its set in c_voice.
        sound.ms_voiceSprite = [.. Enumerable.Range(0, C_Sound.VoiceLanguages.Length).Select(set => SceneKit.GetSprite($"ui/voice_{set}"))];
        sound.m_volume = 0.6f;
        return sound;
    }

    private static AudioSource Player(GameObject parent, string name, bool loop)
    {
        var src = SceneKit.Obj(name, parent.Transform).AddComponent<AudioSource>();
        src.Loop = loop;
        return src;
    }

    private static AudioClip?[] Table(IAssetSource assets, string kind, int count)
    {
        var clips = new AudioClip?[count];
        for (var i = 0; i < count; i++)
        {
            // Voice kinds look like "voice/2", hence the prefix test. The length matters, as
            // f_GetWait returns it: a missing voice line still takes 1.5 seconds.
            clips[i] = assets.GetClip($"{kind}/{i}") ?? Silence.Get(kind.StartsWith("voice", StringComparison.Ordinal) ? 1.5f : 0.3f);
        }

        return clips;
    }

    /// <summary>
    /// The enum value is the index into c_buttons, so the two must keep the same order.
    /// </summary>
    private static SpriteRenderer? Icon(C_UI ui, E_Button button) =>
        ui.c_buttons[(int)button].GameObject.GetComponentInChildren<SpriteRenderer>(true);

    /// <summary>Silent stand-ins for a world without sounds (engine-only tests); the game ships a clip for every id.</summary>
    private static class Silence
    {
        /// <summary>
        /// Shared by all threads, so each access happens under the lock; one clip serves every gap
        /// of the same length.
        /// </summary>
        private static readonly Dictionary<float, AudioClip> Clips = [];

        public static AudioClip Get(float seconds)
        {
            lock (Clips)
            {
                if (!Clips.TryGetValue(seconds, out var clip))
                {
                    // At 8000 samples a second, 1.5 seconds is 12000 zero samples and 0.3 seconds
                    // is 2400.
                    clip = new AudioClip($"silence/{seconds}", new short[(int)(8000 * seconds)], 8000);
                    Clips[seconds] = clip;
                }

                return clip;
            }
        }
    }
}
