using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The target of a background zoom: the uniform scale and the local position to reach.</summary>
public readonly struct S_ScaleBGInfo(float _scale, Vector2 _pos)
{
    public readonly float m_scale = _scale;
    public readonly Vector2 m_pos = _pos;
}
