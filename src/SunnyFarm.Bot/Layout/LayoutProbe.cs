using System.Numerics;
using System.Text.Json;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Layout;

/// <summary>
/// Watches a run for what a child would see wrong: every quarter second of game time it measures, in the level being
/// played, how much of any animal another animal drawn in front of it hides, how much of any animal or thing the child
/// must touch the guide hides, and how much of such a thing lies outside the view; it keeps each rule's worst moment
/// per level (<see cref="Levels"/>), written as JSON lines by <see cref="Write"/>.
/// A touch area counts (hidden by the guide or outside) only while the level waits for the child to touch it: while
/// the hint hand points at it (the start or the end of its gesture lies in it), or, while the game takes touches,
/// once it has stood still for <see cref="StillFor"/> at least partly in view. Things that slide or fly through the view on their way (a
/// roadside, a panorama, a beetle coming in) are not waiting for a finger while they move. Animals count wherever
/// they are.
/// </summary>
public sealed class LayoutProbe
{
    /// <summary>Game seconds between two looks.</summary>
    public const float Every = 0.25f;

    /// <summary>A touch area taller or wider than this share of the view takes taps anywhere (a backdrop): not a thing to find.</summary>
    private const float BackdropShare = 0.6f;

    /// <summary>Shares below this are noise of the sampling grid.</summary>
    private const float Noise = 0.005f;

    /// <summary>Game seconds a touch area stands still before the level is taken to wait on it.</summary>
    public const float StillFor = 1f;

    /// <summary>A touch area that strays less than this share of the view's height from where it stopped stands still.</summary>
    private const float StillDrift = 0.01f;

    private static readonly string[] AnimalNames = ["cow", "sheep", "pig", "horse", "chicken", "hen_", "duck", "mother_duck", "duckling", "goose", "dog", "top_", "fish"];

    private readonly List<LevelLayout> _levels = [];
    private readonly Dictionary<GameObject, (Vector2 At, double Since)> _resting = [];
    private double _next;

    /// <summary>The levels looked at, in the order they were first played.</summary>
    public IReadOnlyList<LevelLayout> Levels => _levels;

    /// <summary>Looks at the world when a quarter second has passed since the last look; false when nothing was measured.</summary>
    public bool Sample(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var now = world.Time.TimeAsDouble;
        if (now + 1e-9 < _next)
        {
            return false;
        }

        _next = now + Every;
        if (C_GameMananger._get is not { a_usedLevel: { } level, m_switching: false } manager || !level.GameObject.ActiveInHierarchy
            || world.MainCamera is not { } camera)
        {
            return false;
        }

        var index = Array.IndexOf(manager.a_levels, level);
        if (index < 0)
        {
            return false;
        }

        var report = For((E_Levels)index);
        report.Samples++;
        var centre = camera.Transform.Position.XY();
        var half = new Vector2(camera.HalfWidth, camera.OrthographicSize);
        var viewMin = centre - half;
        var viewMax = centre + half;

        var animals = Figures(level.GameObject, IsAnimal).ToList();
        var guides = Figures(world, IsGuide).ToList();
        var touchables = Touchables(world, level.GameObject, half * 2).ToList();

        report.AnimalByAnimal = report.AnimalByAnimal.Max(WorstBetween(animals, now));
        var hint = C_Help._get?.f_GetRequest();
        var touching = C_TouchController._get is { m_clik: true };
        var waited = WaitedOn(touchables, hint, touching, now, viewMin, viewMax);
        foreach (var guide in guides)
        {
            foreach (var thing in animals.Concat(waited))
            {
                // A guide who is herself the thing to touch (a cheering roadside guide) does not hide it.
                if (thing.Key < guide.Key && !Below(guide.Go.Transform, thing.Go.Transform))
                {
                    report.ByGuide = report.ByGuide.Max(Moment(thing.Shape.HiddenBy(guide.Shape), now, $"{thing.Name} behind {guide.Name}"));
                }
            }
        }

        foreach (var thing in waited)
        {
            report.Outside = report.Outside.Max(Moment(thing.Shape.OutsideShare(viewMin, viewMax), now, thing.Name));
        }

        return true;
    }

    /// <summary>One JSON object a level: <c>{"level": "sheep", "animalByAnimal": {"share": 0.12, "t": 41.5, "what": "…"}, "byGuide": {…}, "outside": {…}}</c>.</summary>
    public void Write(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        foreach (var level in _levels)
        {
            using var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                json.WriteString("level", level.Level.ToString());
                json.WriteNumber("samples", level.Samples);
                Rule(json, "animalByAnimal", level.AnimalByAnimal);
                Rule(json, "byGuide", level.ByGuide);
                Rule(json, "outside", level.Outside);
                json.WriteEndObject();
            }

            output.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
        }
    }

    private static void Rule(Utf8JsonWriter json, string name, LayoutWorst worst)
    {
        json.WriteStartObject(name);
        json.WriteNumber("share", Math.Round(worst.Share, 3));
        json.WriteNumber("t", Math.Round(worst.Time, 2));
        json.WriteString("what", worst.What);
        json.WriteEndObject();
    }

    private LevelLayout For(E_Levels level)
    {
        var found = _levels.Find(l => l.Level == level);
        if (found is null)
        {
            found = new LevelLayout(level);
            _levels.Add(found);
        }

        return found;
    }

    private static LayoutWorst Moment(float share, double time, string what) =>
        share < Noise ? LayoutWorst.None : new LayoutWorst(share, time, what);

    /// <summary>
    /// The touch areas the level waits on now: those the hint hand points at, and, while the game takes touches,
    /// those that have stood still for <see cref="StillFor"/> at least partly in view (one parked wholly beyond the
    /// edge, before it comes in, is not asked of a child who cannot see it); the resting places of those gone are
    /// forgotten.
    /// </summary>
    private List<Seen> WaitedOn(List<Seen> touchables, S_HelpShown? hint, bool touching, double now, Vector2 viewMin, Vector2 viewMax)
    {
        var viewHeight = viewMax.Y - viewMin.Y;
        var waited = new List<Seen>();
        var seen = new HashSet<GameObject>();
        foreach (var thing in touchables)
        {
            seen.Add(thing.Go);
            var at = (thing.Shape.Min + thing.Shape.Max) / 2;
            if (!_resting.TryGetValue(thing.Go, out var rest) || Vector2.Distance(rest.At, at) > StillDrift * viewHeight)
            {
                rest = (at, now);
                _resting[thing.Go] = rest;
            }

            var pointed = hint is { } h && (Contains(thing.Shape, h.m_start) || Contains(thing.Shape, h.m_end));
            var resting = touching && now - rest.Since >= StillFor - 1e-6 && thing.Shape.OutsideShare(viewMin, viewMax) < 1;
            if (pointed || resting)
            {
                waited.Add(thing);
            }
        }

        foreach (var gone in _resting.Keys.Where(k => !seen.Contains(k)).ToList())
        {
            _resting.Remove(gone);
        }

        return waited;
    }

    private static bool Contains(FigureShape shape, Vector2 p) =>
        p.X >= shape.Min.X && p.X <= shape.Max.X && p.Y >= shape.Min.Y && p.Y <= shape.Max.Y;

    /// <summary>Each animal against every animal drawn in front of it (both ways when they are drawn at one order).</summary>
    private static LayoutWorst WorstBetween(List<Seen> animals, double now)
    {
        var worst = LayoutWorst.None;
        for (var i = 0; i < animals.Count; i++)
        {
            for (var j = 0; j < animals.Count; j++)
            {
                if (i != j && animals[i].Key <= animals[j].Key)
                {
                    worst = worst.Max(Moment(animals[i].Shape.HiddenBy(animals[j].Shape), now, $"{animals[i].Name} behind {animals[j].Name}"));
                }
            }
        }

        return worst;
    }

    /// <summary>The shown figures (built figures: a root with an animator) under <paramref name="root"/> that <paramref name="pick"/> takes.</summary>
    private static IEnumerable<Seen> Figures(GameObject root, Func<string, bool> pick) =>
        root.GetComponentsInChildren<Animator>().Where(a => a.GameObject.ActiveInHierarchy && pick(a.GameObject.Name)).Select(a => Seen.Of(a.GameObject)).Where(s => !s.Shape.IsEmpty);

    private static IEnumerable<Seen> Figures(World world, Func<string, bool> pick) =>
        world.AllObjects().Where(o => o.ActiveInHierarchy && pick(o.Name) && o.GetComponent<Animator>() is not null).Select(o => Seen.Of(o)).Where(s => !s.Shape.IsEmpty);

    /// <summary>The touch areas of the level that are on now: the things the child taps or drags, and the places they go.</summary>
    private static IEnumerable<Seen> Touchables(World world, GameObject level, Vector2 view)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        var found = new List<Seen>();
        foreach (var collider in world.Physics.Colliders)
        {
            var go = collider.GameObject;
            if (!collider.Enabled || !collider.Queryable || !go.ActiveInHierarchy || !Below(go.Transform, level.Transform)
                || (go.GetComponent<I_Touch>() is null && go.GetComponent<C_Target>() is null) || go.GetComponent<C_Button>() is not null)
            {
                continue;
            }

            collider.GetCorners(corners);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var c in corners)
            {
                min = Vector2.Min(min, c);
                max = Vector2.Max(max, c);
            }

            var size = max - min;
            if (size.X > view.X * BackdropShare || size.Y > view.Y * BackdropShare)
            {
                continue;
            }

            found.Add(new Seen(Path(go), FigureShape.Box(min, max), FigureShape.DrawKey(go), go));
        }

        return found;
    }

    private static bool IsAnimal(string name) => AnimalNames.Any(a => name.StartsWith(a, StringComparison.OrdinalIgnoreCase));

    private static bool IsGuide(string name) => name.StartsWith("guide_", StringComparison.Ordinal);

    private static bool Below(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The object's name with its parent's, enough to find it in the scene.</summary>
    private static string Path(GameObject go) => go.Transform.Parent is { } parent ? $"{parent.GameObject.Name}/{go.Name}" : go.Name;

    /// <summary>A figure or touch area as seen now: its name, its pictures and where it is drawn (lower keys behind).</summary>
    private readonly record struct Seen(string Name, FigureShape Shape, long Key, GameObject Go)
    {
        public static Seen Of(GameObject figure) =>
            new(Path(figure), FigureShape.Of(figure, t => t.GameObject.GetComponent<C_BubbleIcon>() is not null || Inside<C_BubbleIcon>(t)), FigureShape.DrawKey(figure), figure);

        private static bool Inside<T>(Transform t)
            where T : Component
        {
            for (var p = t.Parent; p is not null; p = p.Parent)
            {
                if (p.GameObject.GetComponent<T>() is not null)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
