/*
 * Holds one particle's state as a mutable struct, which ParticleSystem updates in place by ref.
 */
using System.Numerics;

namespace SunnyFarm.Engine;

public struct Particle
{
    public Vector3 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;
    public Color Color;
}
