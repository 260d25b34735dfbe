using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The room a text mesh has on its panel, in world units: every language's text must fit it.</summary>
public sealed class _TextBox : Component
{
    public Vector2 m_size;
}
