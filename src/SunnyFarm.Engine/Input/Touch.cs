using System.Numerics;

namespace SunnyFarm.Engine;

/// <summary>A finger this frame: its id, phase and screen position (pixels, origin bottom-left).</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position);
