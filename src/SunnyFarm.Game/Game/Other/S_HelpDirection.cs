using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A drag request between two transforms, read while the hint plays (it follows moving objects).</summary>
public readonly struct S_HelpDirection(Transform _start, float _offsetStart, Transform _direction, float _offsetDirection)
{
    public readonly Transform mt_start = _start;
    public readonly float m_offsetStart = _offsetStart;
    public readonly Transform mt_direction = _direction;
    public readonly float m_offsetDirection = _offsetDirection;
}
