using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A drag request between two world points, fixed when asked.</summary>
public readonly struct S_HelpDirectionEmpty(Vector2 _start, Vector2 _direction)
{
    public readonly Vector2 mt_start = _start;
    public readonly Vector2 mt_direction = _direction;
}
