using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;
using Color = SunnyFarm.Engine.Color;

namespace SunnyFarm.Desktop.Demo;

/// <summary>
/// A test scene that uses every kind of drawing the host offers: tinted, flipped and sorted sprites, a sliced
/// panel, a spinning and a mirrored parent with children, a sprite mask, text in Latin and Cyrillic, a line, a
/// moving trail, particle bursts, a timed sequence and a tone. Two big blocks (red at the left, blue at the right)
/// and a yellow one in the middle are there for the desktop test to find.
/// </summary>
public static class DemoScene
{
    public static readonly Vector2 RedBlockCentre = new(-1.05f, 0.5f);
    public static readonly Vector2 BlueBlockCentre = new(1.05f, 0.5f);
    public static readonly Vector2 YellowBlockCentre = new(0f, 0.62f);

    /// <summary>The blocks' size in world units (the block sprite's own size).</summary>
    public const float BlockSize = 0.5f;

    public static readonly Color Red = Color.FromHex("#e0483a");
    public static readonly Color Blue = Color.FromHex("#2e8fd0");
    public static readonly Color Yellow = Color.FromHex("#ffd23f");
    public static readonly Color Sky = Color.FromHex("#8fd8ff");

    public const string LatinText = "Sunny Farm";
    public const string CyrillicText = "Солнечная ферма";

    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var assets = world.Assets;
        var block = assets.GetSprite("demo/block");
        var disc = assets.GetSprite("demo/disc");
        var arrow = assets.GetSprite("demo/arrow");

        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.BackgroundColor = Sky;
        world.MainCamera = camera;

        Sprite(world, "RedBlock", block, RedBlockCentre, Red);
        Sprite(world, "BlueBlock", block, BlueBlockCentre, Blue);
        var yellow = Sprite(world, "YellowBlock", block, YellowBlockCentre, Yellow);
        yellow.SortingOrder = -5;

        // Sorting: the discs overlap; order beats z, z breaks ties of order (far first).
        Sprite(world, "DiscBack", disc, new Vector2(-0.75f, -0.05f), Color.FromHex("#e0483a"), order: 2, z: 0, scale: 0.45f);
        Sprite(world, "DiscFront", disc, new Vector2(-0.6f, -0.1f), Color.FromHex("#ffd23f"), order: 3, z: 5, scale: 0.45f);
        Sprite(world, "DiscMiddle", disc, new Vector2(-0.68f, -0.22f), Color.FromHex("#8fd14f"), order: 2, z: -1, scale: 0.45f);
        var ghost = Sprite(world, "DiscFaded", disc, new Vector2(-0.5f, -0.25f), new Color(1, 1, 1, 0.45f), order: 4, scale: 0.35f);
        ghost.Color = new Color(0.3f, 0.3f, 1f, 0.5f);

        // Flips: the arrow's pivot is its tail, so a flip turns it about that point.
        Sprite(world, "Arrow", arrow, new Vector2(0.35f, 0.15f), Color.White, scale: 0.6f);
        Sprite(world, "ArrowFlipX", arrow, new Vector2(0.35f, -0.05f), Color.White, scale: 0.6f).FlipX = true;
        var fy = Sprite(world, "ArrowFlipY", arrow, new Vector2(0.35f, -0.25f), Color.FromHex("#e0483a"), scale: 0.6f);
        fy.FlipY = true;
        fy.Transform.LocalAngle = 20;

        // A spinning parent with children, and a mirrored, stretched parent.
        var wheel = new GameObject("Wheel");
        wheel.Transform.LocalPosition = new Vector3(-1.05f, -0.35f, 0);
        wheel.AddComponent<Spin>().DegreesPerSecond = 60;
        for (var i = 0; i < 4; i++)
        {
            var spoke = Sprite(world, "Spoke" + i, arrow, Vector2.Zero, i % 2 == 0 ? Color.White : Color.FromHex("#8fd14f"), scale: 0.5f);
            spoke.Transform.SetParent(wheel.Transform, false);
            spoke.Transform.LocalAngle = i * 90;
        }

        var mirror = new GameObject("Mirrored");
        mirror.Transform.LocalPosition = new Vector3(1.05f, -0.1f, 0);
        mirror.Transform.LocalScale = new Vector3(-1f, 0.6f, 1);
        var child = Sprite(world, "MirroredArrow", arrow, Vector2.Zero, Color.FromHex("#4fb8f0"), scale: 0.6f);
        child.Transform.SetParent(mirror.Transform, false);
        child.Transform.LocalAngle = 30;

        // The mask: striped grass seen through a round window that grows and shrinks.
        var maskObject = new GameObject("Mask");
        maskObject.Transform.LocalPosition = new Vector3(1.1f, -0.45f, 0);
        maskObject.AddComponent<SpriteMask>().Sprite = assets.GetSprite("demo/mask");
        maskObject.AddComponent<Pulse>();
        var stripes = Sprite(world, "Stripes", assets.GetSprite("demo/stripes"), new Vector2(1.1f, -0.45f), Color.White, order: 1);
        stripes.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        stripes.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);

        // A sliced panel at a drawn size, with the texts on it.
        var panel = Sprite(world, "Panel", assets.GetSprite("demo/panel"), new Vector2(0, -0.78f), Color.White);
        panel.DrawMode = SpriteDrawMode.Sliced;
        panel.Size = new Vector2(2.2f, 0.38f);
        Text(world, "Latin", LatinText, new Vector2(-0.55f, -0.78f), Color.White, 44);
        Text(world, "Cyrillic", CyrillicText, new Vector2(0.45f, -0.78f), Color.FromHex("#ffd23f"), 36);
        Text(world, "Hidden", "size 0 draws nothing", new Vector2(0, 0.9f), Color.Black, 0);

        // A line and a trail that circles.
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.PositionCount = 5;
        for (var i = 0; i < 5; i++)
        {
            line.SetPosition(i, new Vector3(-0.3f + (i * 0.2f), 0.95f - ((i % 2) * 0.15f), 0));
        }

        line.StartWidth = 0.05f;
        line.EndWidth = 0.015f;
        line.Color = Color.FromHex("#6e4121");
        line.SortingOrder = 5;

        var trail = new GameObject("Trail");
        var tr = trail.AddComponent<TrailRenderer>();
        tr.Time = 0.6f;
        tr.Width = 0.07f;
        tr.Color = Color.FromHex("#ffffff");
        tr.SortingOrder = 6;
        trail.AddComponent<Orbit>().Centre = new Vector2(-0.05f, 0.1f);

        // Particles: a burst of soft dots every second, and stars.
        var dots = new GameObject("Sparkles");
        dots.Transform.LocalPosition = new Vector3(0.75f, 0.6f, 0);
        var ps = dots.AddComponent<ParticleSystem>();
        ps.Looping = true;
        ps.Duration = 1f;
        ps.RateOverTime = 0;
        // Not at 0: a looping run's burst at its very start fires in the first round only.
        ps.Bursts = [new ParticleBurst(0.05f, 24)];
        ps.StartColor = Color.FromHex("#ffffff");
        ps.StartSize = new Vector2(0.05f, 0.1f);
        ps.StartSpeed = new Vector2(0.2f, 0.5f);
        ps.SortingOrder = 7;
        var stars = new GameObject("Stars");
        stars.Transform.LocalPosition = new Vector3(-0.75f, 0.6f, 0);
        var sp = stars.AddComponent<ParticleSystem>();
        sp.Sprite = assets.GetSprite("demo/star");
        sp.RateOverTime = 8;
        sp.StartSize = new Vector2(0.08f, 0.14f);
        sp.StartSpin = new Vector2(-90, 90);
        sp.Gravity = new Vector2(0, -0.5f);
        sp.Looping = true;
        sp.SortingOrder = 7;

        // A timed sequence slides a disc to and fro and beeps at each end.
        var slider = Sprite(world, "Slider", disc, new Vector2(-0.3f, 0.4f), Color.FromHex("#b5322a"), order: 8, scale: 0.25f);
        var source = slider.GameObject.AddComponent<AudioSource>();
        source.Clip = Tone(440f, 0.15f);
        source.Volume = 0.4f;
        slider.GameObject.AddComponent<Slide>();
    }

    private static SpriteRenderer Sprite(World world, string name, Sprite sprite, Vector2 at, Color color, int order = 0, float z = 0, float scale = 1)
    {
        _ = world;
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, z);
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color;
        r.SortingOrder = order;
        return r;
    }

    private static void Text(World world, string name, string text, Vector2 at, Color color, int size)
    {
        _ = world;
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var t = go.AddComponent<TextMesh>();
        t.Text = text;
        t.FontSize = size;
        t.CharacterSize = 0.004f;
        t.Color = color;
        t.SortingOrder = 10;
    }

    /// <summary>A short sine beep with a soft start and end.</summary>
    public static AudioClip Tone(float frequency, float seconds, int sampleRate = 44100)
    {
        var n = (int)(seconds * sampleRate);
        var samples = new short[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)sampleRate;
            var envelope = MathF.Min(1f, MathF.Min(t, seconds - t) / 0.01f);
            samples[i] = (short)(MathF.Sin(MathF.Tau * frequency * t) * envelope * 12000f);
        }

        return new AudioClip("demo/tone", samples, sampleRate);
    }

    private sealed class Spin : Component
    {
        public float DegreesPerSecond { get; set; }

        protected override void Update() => Transform.LocalAngle += DegreesPerSecond * Time.DeltaTime;
    }

    private sealed class Pulse : Component
    {
        protected override void Update()
        {
            var s = 0.55f + (0.2f * MathF.Sin(Time.TimeSinceStart * 2f));
            Transform.LocalScale = new Vector3(s, s, 1);
        }
    }

    private sealed class Orbit : Component
    {
        public Vector2 Centre { get; set; }

        protected override void Update()
        {
            var a = Time.TimeSinceStart * 3f;
            Transform.LocalPosition = new Vector3(Centre + (new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.6f) * 0.22f), 0);
        }
    }

    private sealed class Slide : Component
    {
        protected override void Start() => StartCoroutine("slide", Run());

        private IEnumerator Run()
        {
            var source = GetComponent<AudioSource>()!;
            var x = -0.3f;
            var direction = 1f;
            while (true)
            {
                source.Play();
                var t = 0f;
                while (t < 1.2f)
                {
                    t += Time.DeltaTime;
                    var p = Transform.LocalPosition;
                    Transform.LocalPosition = p with { X = x + (direction * 0.6f * MathF.Min(1f, t / 1.2f)) };
                    yield return null;
                }

                x += direction * 0.6f;
                direction = -direction;
                yield return new WaitForSeconds(0.3f);
            }
        }
    }
}
