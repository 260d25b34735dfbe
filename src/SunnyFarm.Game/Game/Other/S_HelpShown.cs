using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The gesture the hand shows: a tap at <see cref="m_start"/>, or a drag from it to <see cref="m_end"/>.</summary>
public readonly record struct S_HelpShown(bool m_clik, Vector2 m_start, Vector2 m_end);
