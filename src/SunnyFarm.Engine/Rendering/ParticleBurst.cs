/*
 * Pairs a time within the emission run with the particle count to emit then.
 */
namespace SunnyFarm.Engine;

public readonly record struct ParticleBurst(float Time, int Count);
