/*
 * Simulates short-lived particles in a growable array and exposes the live ones as a span. Play
 * resets the emission clock; each LateStep first ages, moves and removes existing particles, then,
 * while playing, turns the rate and the bursts into Spawn calls, so new particles first move on
 * the following step. Emit reaches Spawn directly and works without playing. Spawn randomises each
 * particle from the Start settings and does nothing once MaxParticles are alive.
 */
using System.Numerics;

namespace SunnyFarm.Engine;

/// <summary>
/// A small CPU particle effect. It plays when its object is switched on (when <see cref="PlayOnEnable"/>),
/// emits while <see cref="EmissionEnabled"/>, and with <see cref="DisableWhenDone"/> switches its own object off
/// once a non-looping run has ended and every particle has died, so the next switch-on plays again.
/// </summary>
public sealed class ParticleSystem : Renderer, ILateSystem
{
    /// <summary>
    /// Only the first _alive slots hold live particles; whatever lies beyond them is stale.
    /// </summary>
    private Particle[] _particles = new Particle[64];
    private int _alive;
    private float _time;
    /// <summary>
    /// Fraction of a particle still owed by the rate, carried between steps so low rates are not
    /// rounded away.
    /// </summary>
    private float _emitDebt;
    private int _nextBurst;
    private bool _playing;

    public Sprite? Sprite { get; set; }

    /// <summary>Several sprites drawn at random per particle (confetti, sparkles); overrides <see cref="Sprite"/>.</summary>
    public Sprite[]? Sprites { get; set; }

    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool DisableWhenDone { get; set; }

    public bool EmissionEnabled { get; set; } = true;

    public float RateOverTime { get; set; } = 10f;

    /// <summary>
    /// Must be in ascending Time order, because LateStep stops at the first burst that is not yet
    /// due.
    /// </summary>
    public ParticleBurst[] Bursts { get; set; } = [];

    /// <summary>
    /// X and Y are the two ends of the range Spawn draws from, as for speed, size and spin.
    /// </summary>
    public Vector2 StartLifetime { get; set; } = new(0.5f, 1f);

    public Vector2 StartSpeed { get; set; } = new(0.5f, 1f);

    public Vector2 StartSize { get; set; } = new(0.05f, 0.1f);

    public Vector2 StartSpin { get; set; } = Vector2.Zero;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Other start colours picked at random (confetti).</summary>
    public Color[]? StartColors { get; set; }

    public float EndAlpha { get; set; }

    public float EndSizeFactor { get; set; } = 1f;

    public Vector2 Gravity { get; set; } = Vector2.Zero;

    /// <summary>Particles start within this radius of the emitter.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Emission direction (degrees) and spread (full angle, degrees) around it.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 360f;

    public bool WorldSpace { get; set; } = true;

    public int MaxParticles { get; set; } = 256;

    public bool IsPlaying => _playing;

    public bool IsAlive => _playing || _alive > 0;

    public int ParticleCount => _alive;

    /// <summary>
    /// A view of the live storage: a later step reorders it, and growth in Spawn moves the
    /// particles to another array, so don't keep it across steps.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _alive);

    /// <summary>
    /// Restarts the clock and the bursts but keeps particles that are still alive.
    /// </summary>
    public void Play()
    {
        _playing = true;
        _time = 0;
        _emitDebt = 0;
        _nextBurst = 0;
    }

    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear)
        {
            _alive = 0;
        }
    }

    public void Clear() => _alive = 0;

    /// <summary>Emits particles at once, whatever the emission flag says.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Spawn();
        }
    }

    protected internal override void OnEnable()
    {
        _alive = 0;
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        _alive = 0;
        _playing = false;
    }

    void ILateSystem.LateStep(float deltaTime)
    {
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap, so removal is cheap but order is lost.
                // With 5 alive and slot 1 expired, slot 4 moves into slot 1, _alive becomes 4, and
                // stepping i back lets the moved particle be updated too.
                _particles[i] = _particles[--_alive];
                i--;
                continue;
            }

            // Velocity changes before position, so gravity already acts in the same step: from
            // rest, -10 over 0.1 s gives velocity -1 and a move of -0.1.
            p.Velocity += Gravity * deltaTime;
            p.Position += new Vector3(p.Velocity * deltaTime, 0);
            p.Angle += p.Spin * deltaTime;
        }

        if (!_playing)
        {
            return;
        }

        var start = _time;
        _time += deltaTime;
        if (EmissionEnabled)
        {
            // At rate 10 and steps of 0.05 s the debt grows by 0.5, giving one particle every
            // second step. Debt is paid even when Spawn refuses at the cap, so no backlog builds
            // up.
            _emitDebt += RateOverTime * deltaTime;
            while (_emitDebt >= 1f)
            {
                _emitDebt -= 1f;
                Spawn();
            }

            while (_nextBurst < Bursts.Length && Bursts[_nextBurst].Time <= _time)
            {
                // A burst whose time passed while emission was off is skipped, not fired late: one
                // at 0.3 is dropped if emission resumes at 0.5.
                if (Bursts[_nextBurst].Time >= start || start <= 0)
                {
                    Emit(Bursts[_nextBurst].Count);
                }

                _nextBurst++;
            }
        }

        // Looping discards the overshoot (1.03 with Duration 1 restarts at 0) but keeps _emitDebt,
        // so the steady rate carries on across rounds.
        if (_time >= Duration)
        {
            if (Looping)
            {
                // The next round starts at 0, so its burst at time 0 fires on the next frame.
                _time = 0;
                _nextBurst = 0;
            }
            else
            {
                _playing = false;
            }
        }

        if (!_playing && _alive == 0 && DisableWhenDone)
        {
            GameObject.SetActive(false);
        }
    }

    private void Spawn()
    {
        if (_alive >= MaxParticles)
        {
            return;
        }

        if (_alive == _particles.Length)
        {
            // Here _alive equals the length and is below MaxParticles, so the new size is always
            // larger: with a maximum of 100, 64 grows to 100, not 128.
            Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        }

        var rand = World.Random;
        // Direction 90 with Spread 60 gives angles from 60 to 120 degrees, converted to radians.
        var dir = (Direction + rand.Range(-Spread / 2, Spread / 2)) * (MathF.PI / 180f);
        var speed = rand.Range(StartSpeed.X, StartSpeed.Y);
        var v = new Vector2(MathF.Cos(dir), MathF.Sin(dir)) * speed;
        var offset = Vector2.Zero;
        if (ShapeRadius > 0)
        {
            var a = rand.Range(0f, MathF.Tau);
            // The square root spreads particles evenly over the disc's area: a draw of 0.25 gives
            // half the radius, which encloses a quarter of the area.
            offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (ShapeRadius * MathF.Sqrt(rand.Range(0f, 1f)));
        }

        var origin = WorldSpace ? Transform.Position : Vector3.Zero;
        // The world matrix also scales, so a larger emitter throws particles faster and wider.
        // Without WorldSpace, positions and velocities stay relative to the emitter.
        if (WorldSpace)
        {
            v = Transform.TransformDirection(v);
            offset = Transform.TransformDirection(offset);
        }

        var colors = StartColors;
        _particles[_alive++] = new Particle
        {
            Position = origin + new Vector3(offset, 0),
            Velocity = v,
            Age = 0,
            Lifetime = MathF.Max(0.01f, rand.Range(StartLifetime.X, StartLifetime.Y)),
            Size = rand.Range(StartSize.X, StartSize.Y),
            Angle = rand.Range(0f, 360f),
            Spin = rand.Range(StartSpin.X, StartSpin.Y),
            Color = colors is { Length: > 0 } ? colors[rand.Range(0, colors.Length)] : StartColor,
        };
    }

    /// <summary>Which of <see cref="Sprites"/> a particle shows (stable for its life).</summary>
    public Sprite? SpriteFor(int particleIndex)
    {
        var sprites = Sprites;
        if (sprites is { Length: > 0 })
        {
            var p = _particles[particleIndex];
            // Lifetime and Size stay fixed after Spawn, so the choice survives the particle moving
            // to another slot; the mask below clears the sign bit to keep the index non-negative.
            var h = (int)(p.Lifetime * 7919f) ^ (int)(p.Size * 104729f);
            return sprites[(h & int.MaxValue) % sprites.Length];
        }

        return Sprite;
    }
}
