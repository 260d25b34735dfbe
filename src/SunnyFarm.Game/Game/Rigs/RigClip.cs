using SunnyFarm.Engine;

namespace SunnyFarm.Game.Rigs;

/// <summary>
/// Writes one clip of a figure by part name. Everything is relative to the part's rest pose, and motions on the
/// same property of a part add up (a raised arm that also waves):
/// positions and angles take offsets from the rest value; scales and alpha take factors of the rest value.
/// Sprite, renderer and active tracks are discrete keys. Build the clip with <see cref="Build"/>, or hand it to a
/// <see cref="RigControllerBuilder"/>, which also resets in each state whatever the other states move.
/// </summary>
public sealed class RigClip
{
    /// <summary>Continuous channels are sampled at least this often when they mix motions.</summary>
    public const float SampleStep = 1f / 30f;

    private readonly List<Channel> _channels = [];

    public RigClip(RigDescription rig, string name, float length)
    {
        ArgumentNullException.ThrowIfNull(rig);
        if (!(length > 0) || float.IsInfinity(length))
        {
            throw new ArgumentException($"Clip '{name}' of figure '{rig.Name}' needs a positive length, not {length}.", nameof(length));
        }

        Rig = rig;
        Name = name;
        Length = length;
    }

    public RigDescription Rig { get; }

    public string Name { get; }

    public float Length { get; }

    /// <summary>The part and property of every track the clip writes.</summary>
    public IEnumerable<(string Part, AnimProperty Property)> Channels => _channels.Select(c => (c.Part, c.Property));

    public static bool IsMultiplicative(AnimProperty property) =>
        property is AnimProperty.ScaleX or AnimProperty.ScaleY or AnimProperty.Alpha;

    public static bool IsDiscrete(AnimProperty property) =>
        property is AnimProperty.Sprite or AnimProperty.RendererEnabled or AnimProperty.Active;

    // ---------------------------------------------------------------- basic keys

    /// <summary>
    /// Keys of one property: offsets from the rest pose for positions and angles, factors of it for scales and
    /// alpha, 0/1 for the renderer and active switches. Smooth between keys, held before the first and after the last.
    /// </summary>
    public RigClip Keys(string part, AnimProperty property, params (float T, float V)[] keys)
    {
        if (property == AnimProperty.Sprite)
        {
            throw new ArgumentException($"Clip '{Name}': key sprites of part '{part}' with Sprites(...), not Keys(...).", nameof(property));
        }

        var channel = Get(part, property);
        if (IsDiscrete(property))
        {
            foreach (var (t, v) in keys)
            {
                channel.Discrete[t] = v >= 0.5f ? 1 : 0;
            }

            return this;
        }

        var curve = new AnimationCurve();
        foreach (var (t, v) in keys)
        {
            curve.AddKey(t, v);
        }

        channel.Signals.Add(new Signal(curve.Evaluate, [.. keys.Select(k => k.T)], curve));
        return this;
    }

    /// <summary>
    /// A sine motion: amplitude (an offset, or a fraction of the rest scale/alpha), period in seconds and phase in
    /// cycles (0.5 is the opposite swing). From <paramref name="start"/> to <paramref name="end"/> (the whole clip
    /// by default); a loop stays seamless when the period divides the clip's length.
    /// </summary>
    public RigClip Oscillate(string part, AnimProperty property, float amplitude, float period, float phase = 0, float start = 0, float? end = null)
    {
        RequireContinuous(part, property);
        if (!(period > 0))
        {
            throw new ArgumentException($"Clip '{Name}': the period of part '{part}' must be positive, not {period}.", nameof(period));
        }

        var stop = end ?? Length;
        return Motion(part, property, t =>
        {
            if (t < start || t > stop)
            {
                return 0;
            }

            return amplitude * MathF.Sin(2 * MathF.PI * (((t - start) / period) + phase));
        }, start, stop);
    }

    /// <summary>Any motion as a function of time: an offset (or a fraction of the rest scale/alpha) added to the part's property.</summary>
    public RigClip Motion(string part, AnimProperty property, Func<float, float> offset, params float[] keyTimes)
    {
        RequireContinuous(part, property);
        var channel = Get(part, property);
        var f = IsMultiplicative(property) ? (t => 1 + offset(t)) : offset;
        channel.Signals.Add(new Signal(f, keyTimes, null));
        return this;
    }

    /// <summary>Sprite swaps: at each time the part shows the named sprite (names within the figure's sprite folder).</summary>
    public RigClip Sprites(string part, params (float T, string Sprite)[] keys)
    {
        var channel = Get(part, AnimProperty.Sprite);
        foreach (var (t, sprite) in keys)
        {
            var index = channel.SpriteNames.IndexOf(sprite);
            if (index < 0)
            {
                index = channel.SpriteNames.Count;
                channel.SpriteNames.Add(sprite);
            }

            channel.Discrete[t] = index;
        }

        return this;
    }

    /// <summary>Switches a part's renderer on and off at the given times.</summary>
    public RigClip Shown(string part, params (float T, bool On)[] keys) =>
        Keys(part, AnimProperty.RendererEnabled, [.. keys.Select(k => (k.T, k.On ? 1f : 0f))]);

    // ---------------------------------------------------------------- motions

    /// <summary>Breathing: the part swells in height (pivot at its base) by <paramref name="amount"/> every period.</summary>
    public RigClip Breathe(string part, float amount = 0.02f, float period = 2.4f) =>
        Oscillate(part, AnimProperty.ScaleY, amount, period, 0);

    /// <summary>Blinks: the part shows <paramref name="closedSprite"/> for <paramref name="duration"/> at each time.</summary>
    public RigClip Blink(string eyes, string closedSprite, float duration, params float[] times)
    {
        var open = Rig.Get(eyes).Sprite
            ?? throw new ArgumentException($"Clip '{Name}': part '{eyes}' shows no sprite to blink.", nameof(eyes));
        var keys = new List<(float, string)> { (0, open) };
        foreach (var t in times)
        {
            keys.Add((t, closedSprite));
            keys.Add((MathF.Min(t + duration, Length), open));
        }

        return Sprites(eyes, [.. keys]);
    }

    /// <summary>
    /// Irregular blinks over the whole clip, 0.12 s each, gaps between <paramref name="minGap"/> and
    /// <paramref name="maxGap"/> seconds and now and then a double blink; the same seed gives the same blinks.
    /// </summary>
    public RigClip Blink(string eyes, string closedSprite, int seed, float minGap = 1.6f, float maxGap = 3.8f)
    {
        const float duration = 0.12f;
        var random = new System.Random(seed);
        var times = new List<float>();
        var t = minGap * 0.5f + ((float)random.NextDouble() * (maxGap - minGap) * 0.5f);
        while (t + duration < Length - 0.05f)
        {
            times.Add(t);
            if (random.NextDouble() < 0.2 && t + 0.3f + duration < Length - 0.05f)
            {
                t += 0.3f;
                times.Add(t);
            }

            t += minGap + ((float)random.NextDouble() * (maxGap - minGap));
        }

        return Blink(eyes, closedSprite, duration, [.. times]);
    }

    /// <summary>
    /// A walk cycle: the legs swing in opposite phase (alternating in the order given), each arm swings against
    /// the leg of its index, and the body bobs twice a cycle, highest as the legs pass each other.
    /// </summary>
    public RigClip Walk(float period, string? body, IReadOnlyList<string> legs, IReadOnlyList<string> arms, float legSwing = 24, float armSwing = 20, float bob = 0.012f)
    {
        for (var i = 0; i < legs.Count; i++)
        {
            Oscillate(legs[i], AnimProperty.Angle, legSwing, period, i % 2 * 0.5f);
        }

        for (var i = 0; i < arms.Count; i++)
        {
            Oscillate(arms[i], AnimProperty.Angle, armSwing, period, (i % 2 * 0.5f) + 0.5f);
        }

        if (body is not null && bob != 0)
        {
            Oscillate(body, AnimProperty.PositionY, bob, period / 2, 0.25f);
        }

        return this;
    }

    /// <summary>A talking mouth: from <paramref name="start"/> the mouth cycles through the sprites, one every step, and closes to its own sprite at the end.</summary>
    public RigClip Talk(string mouth, float step, float start, float end, params string[] sprites)
    {
        if (sprites.Length == 0 || !(step > 0))
        {
            throw new ArgumentException($"Clip '{Name}': a talking mouth needs sprites and a positive step.", nameof(sprites));
        }

        var rest = Rig.Get(mouth).Sprite
            ?? throw new ArgumentException($"Clip '{Name}': part '{mouth}' shows no sprite to talk with.", nameof(mouth));
        var keys = new List<(float, string)> { (0, rest) };
        var i = 0;
        for (var t = start; t < end - (step * 0.5f); t += step)
        {
            keys.Add((t, sprites[i++ % sprites.Length]));
        }

        keys.Add((end, rest));
        return Sprites(mouth, [.. keys]);
    }

    /// <summary>
    /// A jump of <paramref name="height"/> from <paramref name="start"/> over <paramref name="duration"/>: a crouch,
    /// a ballistic flight and a landing dip; the optional squash part squashes in the crouch and stretches in flight.
    /// </summary>
    public RigClip Jump(string part, float start, float duration, float height, string? squash = null, float squashAmount = 0.1f)
    {
        var crouch = height * 0.15f;
        Motion(part, AnimProperty.PositionY, t =>
        {
            var u = (t - start) / duration;
            return u switch
            {
                <= 0 or >= 1 => 0,
                < 0.2f => -crouch * MathF.Sin(u / 0.2f * MathF.PI * 0.5f),
                < 0.85f => Flight((u - 0.2f) / 0.65f, -crouch, height),
                _ => -crouch * 0.6f * MathF.Sin((u - 0.85f) / 0.15f * MathF.PI),
            };
        }, start, start + duration);

        if (squash is not null)
        {
            Keys(squash, AnimProperty.ScaleY,
                (start, 1),
                (start + (duration * 0.2f), 1 - squashAmount),
                (start + (duration * 0.35f), 1 + (squashAmount * 0.6f)),
                (start + (duration * 0.8f), 1),
                (start + (duration * 0.9f), 1 - (squashAmount * 0.7f)),
                (start + duration, 1));
        }

        return this;

        static float Flight(float v, float from, float top)
        {
            // Rises from the crouch to the top and falls back to the ground (0).
            return v < 0.5f
                ? from + ((top - from) * (1 - ((1 - (2 * v)) * (1 - (2 * v)))))
                : top * (1 - (((2 * v) - 1) * ((2 * v) - 1)));
        }
    }

    /// <summary>
    /// A cheer from <paramref name="start"/> over <paramref name="duration"/>: the arms swing up by their angles and
    /// wave, the bounce part hops <paramref name="bounces"/> times by <paramref name="height"/>.
    /// </summary>
    public RigClip Cheer(IReadOnlyList<(string Arm, float Raise)> arms, string? bounce, float start, float duration, int bounces = 2, float height = 0.04f, float wave = 12)
    {
        var end = start + duration;
        var up = MathF.Min(0.18f, duration * 0.25f);
        foreach (var (arm, raise) in arms)
        {
            Keys(arm, AnimProperty.Angle, (start, 0), (start + up, raise), (end - up, raise), (end, 0));
            if (wave != 0)
            {
                var sign = MathF.Sign(raise);
                var a = start + up;
                var b = end - up;
                Motion(arm, AnimProperty.Angle, t => t <= a || t >= b
                    ? 0
                    : sign * wave * MathF.Sin((t - a) / 0.3f * 2 * MathF.PI) * MathF.Sin((t - a) / (b - a) * MathF.PI), a, b);
            }
        }

        if (bounce is not null && bounces > 0 && height != 0)
        {
            var hop = duration / bounces;
            Motion(bounce, AnimProperty.PositionY, t => t <= start || t >= end
                ? 0
                : height * MathF.Abs(MathF.Sin((t - start) / hop * MathF.PI)), start, end);
        }

        return this;
    }

    // ---------------------------------------------------------------- building

    /// <summary>The engine clip, its sprite tracks resolved through <paramref name="assets"/>.</summary>
    public AnimationClip Build(IAssetSource assets, World? world = null)
    {
        var clip = new AnimationClip(Name, Length);
        foreach (var c in _channels)
        {
            clip.Add(c.ToTrack(this, assets, world ?? World.Current));
        }

        return clip;
    }

    /// <summary>A constant track holding a part's rest value (used to reset what other states move).</summary>
    internal static AnimTrack RestTrack(RigDescription rig, string part, AnimProperty property, IAssetSource assets, World? world)
    {
        var p = rig.Get(part);
        var path = rig.PathOf(part);
        if (property == AnimProperty.Sprite)
        {
            var sprite = p.Sprite is null ? null : Rigs.Rig.LoadSprite(assets, world, rig.SpriteName(p.Sprite));
            return new AnimTrack(path, property, AnimationCurve.Constant(0), [sprite]);
        }

        return new AnimTrack(path, property, AnimationCurve.Constant(RestValue(p, property)));
    }

    internal static float RestValue(RigPart p, AnimProperty property) => property switch
    {
        AnimProperty.PositionX => p.Position.X,
        AnimProperty.PositionY => p.Position.Y,
        AnimProperty.Angle => p.Angle,
        AnimProperty.ScaleX => p.Scale.X,
        AnimProperty.ScaleY => p.Scale.Y,
        AnimProperty.Alpha => p.Tint.A,
        _ => 1,
    };

    private void RequireContinuous(string part, AnimProperty property)
    {
        if (IsDiscrete(property))
        {
            throw new ArgumentException($"Clip '{Name}': {property} of part '{part}' is a switch; key it with Keys, Sprites or Shown.", nameof(property));
        }
    }

    private Channel Get(string part, AnimProperty property)
    {
        Rig.Get(part); // names an unknown part clearly
        foreach (var c in _channels)
        {
            if (c.Part == part && c.Property == property)
            {
                return c;
            }
        }

        var channel = new Channel(part, property);
        _channels.Add(channel);
        return channel;
    }

    private sealed record Signal(Func<float, float> Value, float[] KeyTimes, AnimationCurve? Curve);

    private sealed class Channel(string part, AnimProperty property)
    {
        public string Part { get; } = part;

        public AnimProperty Property { get; } = property;

        public List<Signal> Signals { get; } = [];

        public SortedDictionary<float, float> Discrete { get; } = [];

        public List<string> SpriteNames { get; } = [];

        public AnimTrack ToTrack(RigClip clip, IAssetSource assets, World? world)
        {
            var rigPart = clip.Rig.Get(Part);
            var path = clip.Rig.PathOf(Part);
            if (IsDiscrete(Property))
            {
                var discrete = new AnimationCurve();
                foreach (var (t, v) in Discrete)
                {
                    discrete.AddKey(t, v);
                }

                Sprite?[]? sprites = null;
                if (Property == AnimProperty.Sprite)
                {
                    sprites = [.. SpriteNames.Select(n => Rigs.Rig.LoadSprite(assets, world, clip.Rig.SpriteName(n)))];
                }

                return new AnimTrack(path, Property, discrete, sprites);
            }

            var rest = RestValue(rigPart, Property);
            var multiply = IsMultiplicative(Property);
            if (Signals is [{ Curve: { } only }])
            {
                // A single set of keys is kept as it was written.
                var written = new AnimationCurve();
                foreach (var k in only.Keys)
                {
                    written.AddKey(k.Time, multiply ? rest * k.Value : rest + k.Value);
                }

                return new AnimTrack(path, Property, written);
            }

            // Motions are sampled the first time the figure plays them (most figures play few of theirs).
            Signal[] signals = [.. Signals];
            var length = clip.Length;
            return new AnimTrack(path, Property, () => Sampled(signals, length, rest, multiply));
        }

        /// <summary>The sum (or product) of the signals over the rest value, sampled every step and at every key.</summary>
        private static AnimationCurve Sampled(Signal[] signals, float length, float rest, bool multiply)
        {
            var times = new SortedSet<float>();
            var steps = (int)MathF.Ceiling(length / SampleStep);
            for (var i = 0; i <= steps; i++)
            {
                times.Add(MathF.Min(i * SampleStep, length));
            }

            foreach (var s in signals)
            {
                foreach (var t in s.KeyTimes)
                {
                    if (t >= 0 && t <= length)
                    {
                        times.Add(t);
                    }
                }
            }

            var curve = new AnimationCurve();
            var last = float.NegativeInfinity;
            foreach (var t in times)
            {
                if (t - last < 0.004f)
                {
                    continue;
                }

                var v = multiply ? 1f : 0f;
                foreach (var s in signals)
                {
                    v = multiply ? v * s.Value(t) : v + s.Value(t);
                }

                curve.AddKey(t, multiply ? rest * v : rest + v);
                last = t;
            }

            return curve;
        }
    }
}
