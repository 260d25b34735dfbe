using System.Numerics;

namespace SunnyFarm.Game.Levels.Pig;

/// <summary>A preset of a collider box: its offset and size.</summary>
public struct S_InfoBox
{
    public Vector2 m_offset;
    public Vector2 m_size;
}
