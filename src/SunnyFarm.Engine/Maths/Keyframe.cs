/*
 * Holds one curve key, whose raw bytes decide whether AnimationCurve can share key arrays.
 */
namespace SunnyFarm.Engine;

public struct Keyframe(float time, float value)
{
    public float Time = time;
    public float Value = value;
    public float InTangent;
    public float OutTangent;
    /// <summary>
    /// Auto lets AnimationCurve overwrite both tangents; Explicit keeps the given ones.
    /// </summary>
    public TangentMode Mode = TangentMode.Auto;

    public Keyframe(float time, float value, float inTangent, float outTangent)
        : this(time, value)
    {
        InTangent = inTangent;
        OutTangent = outTangent;
        Mode = TangentMode.Explicit;
    }
}
