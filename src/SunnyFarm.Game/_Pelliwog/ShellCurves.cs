using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The shell's tweens: keys with flat tangents, so a fade or a slide starts and ends at rest.</summary>
public static class ShellCurves
{
    /// <summary>From <paramref name="_start"/> at 0 to <paramref name="_done"/> at 1: a + (b − a)(3u² − 2u³).</summary>
    public static AnimationCurve f_Flat(float _start, float _done) =>
        new(new Keyframe(0, _start, 0, 0), new Keyframe(1, _done, 0, 0));

    /// <summary>A small shake about <paramref name="_pos"/>: three random offsets, at rest again from 0.8 on.</summary>
    public static AnimationCurve f_GetKey(float _pos) =>
        new(
            new Keyframe(0, _pos, 0, 0),
            new Keyframe(0.2f, _pos + Random.Range(-0.05f, 0.05f), 0, 0),
            new Keyframe(0.4f, _pos + Random.Range(-0.05f, 0.05f), 0, 0),
            new Keyframe(0.6f, _pos + Random.Range(-0.05f, 0.05f), 0, 0),
            new Keyframe(0.8f, _pos, 0, 0));
}
