/*
 * Builds a synthetic load for the engine without any game content. Create lays out groups,
 * subgroups and leaf sprites from the world's seeded random numbers, then attaches the components
 * that keep the scene changing. Spinners turn some parents, which carries their children along,
 * while tweens run as coroutines that change one leaf each per frame. After that the scene needs
 * no input: stepping the world drives everything.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Bench;

/// <summary>
/// The engine on its own: 2,000 sprites in a hierarchy three levels deep under some rotating parents, 200 of them
/// moved or scaled by tween sequences that yield every frame, and the draw list built each frame.
/// </summary>
public sealed class EngineScene : IBenchScene
{
    public const int Groups = 20;
    public const int SubgroupsPerGroup = 10;
    public const int SpritesPerSubgroup = 10;
    public const int Tweens = 200;

    public string Name => "engine";

    public string Description =>
        $"{Groups * SubgroupsPerGroup * SpritesPerSubgroup} sprites three levels deep, rotating parents, {Tweens} tween sequences";

    public World Create()
    {
        // The fixed seed makes runs comparable. Adding, removing or reordering a random call below
        // shifts the values drawn after it and so changes the scene.
        var world = new World(new WorldOptions { Seed = 1234 });
        // Must come before the objects below, which are created without being handed a world.
        world.MakeCurrent();
        var random = world.Random;
        var sprite = new Sprite("bench", new Vector2(0.2f, 0.2f), new Vector2(0.5f, 0.5f));
        var leaves = new List<GameObject>();
        for (var g = 0; g < Groups; g++)
        {
            var group = new GameObject($"group{g}");
            group.Transform.LocalPosition = new Vector3(random.Range(-1.5f, 1.5f), random.Range(-0.8f, 0.8f), random.Range(-2f, 2f));
            // Groups 0, 4, 8, 12 and 16 spin, at 20 to 36 degrees a second.
            if (g % 4 == 0)
            {
                group.AddComponent<Spinner>().DegreesPerSecond = 20 + g;
            }

            for (var s = 0; s < SubgroupsPerGroup; s++)
            {
                var sub = new GameObject($"sub{s}", group.Transform);
                sub.Transform.LocalPosition = new Vector3(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f));
                // Subgroups 0, 3, 6 and 9 are mirrored in x, so negative scales are part of the
                // load.
                sub.Transform.LocalScale = new Vector3(s % 3 == 0 ? -1 : 1, 1, 1);
                if (s % 5 == 0)
                {
                    sub.AddComponent<Spinner>().DegreesPerSecond = -45;
                }

                for (var i = 0; i < SpritesPerSubgroup; i++)
                {
                    var leaf = new GameObject($"sprite{i}", sub.Transform);
                    leaf.Transform.LocalPosition = new Vector3(random.Range(-0.3f, 0.3f), random.Range(-0.3f, 0.3f), random.Range(-0.2f, 0.2f));
                    var renderer = leaf.AddComponent<SpriteRenderer>();
                    renderer.Sprite = sprite;
                    renderer.SortingOrder = random.Range(0, 400);
                    renderer.SortingLayer = i == 0 ? 1 : 0;
                    leaves.Add(leaf);
                }
            }
        }

        // Spread the tweens over the scene; every other one moves, the rest scale.
        var stride = leaves.Count / Tweens;
        // With 2000 leaves the stride is 10, so k * stride picks the first sprite of each
        // subgroup, the one on sorting layer 1.
        for (var k = 0; k < Tweens; k++)
        {
            var tween = leaves[k * stride].AddComponent<Tween>();
            tween.Moves = k % 2 == 0;
            // Speeds run from 0.5 to 2 in steps of 0.25, so a cycle lasts from 2 seconds down to
            // half a second and the tweens drift out of phase.
            tween.Speed = 0.5f + (k % 7 * 0.25f);
        }

        return world;
    }

    /// <summary>Turns its object about z at a fixed rate.</summary>
    internal sealed class Spinner : Component
    {
        public float DegreesPerSecond { get; set; }

        protected override void Update() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime);
    }

    /// <summary>The game's tween pattern: a step from 0 by frame time × speed, curves evaluated at it, one frame a step.</summary>
    internal sealed class Tween : Component
    {
        private static readonly AnimationCurve Pop = new(new Keyframe(0, 0.9f), new Keyframe(0.7f, 1.1f), new Keyframe(1, 1));
        private static readonly AnimationCurve Swing = new(new Keyframe(0, 0), new Keyframe(0.5f, 0.2f), new Keyframe(1, 0));

        public bool Moves { get; set; }

        public float Speed { get; set; } = 1;

        protected override void Start() => StartCoroutine("tween", Loop());

        private IEnumerator Loop()
        {
            // Read once, before the first move: offsets are added to this fixed point, so repeated
            // cycles do not accumulate.
            var home = Transform.LocalPosition;
            while (true)
            {
                var step = 0f;
                while (step < 1)
                {
                    step += Time.DeltaTime * Speed;
                    if (Moves)
                    {
                        Transform.LocalPosition = new Vector3(home.X + Swing.Evaluate(step), home.Y, home.Z);
                    }
                    else
                    {
                        var v = Pop.Evaluate(step);
                        Transform.LocalScale = new Vector3(v, v, 1);
                    }

                    // Hands control back until the next frame; without it the endless loop would
                    // never return.
                    yield return null;
                }
            }
        }
    }
}
