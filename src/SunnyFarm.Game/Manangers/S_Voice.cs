using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>One voice set: the voice lines of one language by id.</summary>
public struct S_Voice
{
    public string ms_name;
    public AudioClip?[] ma_clip;

    public readonly AudioClip? f_GetVoise(int _id) => _id >= 0 && _id < ma_clip.Length ? ma_clip[_id] : null;

    public readonly float f_GetWait(int _id) => f_GetVoise(_id)?.Length ?? 0f;
}
