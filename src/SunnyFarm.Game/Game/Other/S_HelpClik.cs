using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A tap request: the transform to tap, and an offset added to its world y.</summary>
public readonly struct S_HelpClik(Transform _start, float _offsetStart = 0)
{
    public readonly Transform mt_start = _start;
    public readonly float m_offsetStart = _offsetStart;
}
