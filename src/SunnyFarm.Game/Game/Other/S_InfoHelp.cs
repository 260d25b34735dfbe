using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>What a hint sequence carries from step to step: the gesture's end point and its kind.</summary>
public readonly struct S_InfoHelp(Vector2 _pos, bool _clik, bool _empty)
{
    public readonly Vector2 m_pos = _pos;
    public readonly bool m_clik = _clik;
    public readonly bool m_empty = _empty;
}
