using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Draws the animals of one herd in the order of their feet: the one whose feet are lower on the screen is drawn
/// over those behind it, with everything it carries. The herd keeps the draw orders its level gave it (each animal
/// its own band of orders): the animals shown trade their bands among themselves by the height of their feet, so
/// the herd stays between the scenery behind it and the guide in front. An animal whose pictures the level has put
/// somewhere else in depth (lifted to the front for its close-up) keeps that place until the level puts it back;
/// an animal shown alone is drawn in its own band, where its level's close-up pieces expect it.
/// </summary>
public sealed class C_HerdOrder : Component
{
    /// <summary>A band reaches this far below an animal's base order (its dung and puddle lie just below its body).</summary>
    public const int BandBelow = 5;

    private readonly List<Member> _members = [];
    private readonly List<Member> _shown = [];
    private readonly List<int> _bands = [];
    private bool _collected;

    /// <summary>The herd order of the animals built below <paramref name="herd"/>, made on first asking.</summary>
    public static C_HerdOrder f_For(Transform herd)
    {
        ArgumentNullException.ThrowIfNull(herd);
        return herd.GameObject.GetComponent<C_HerdOrder>() ?? herd.GameObject.AddComponent<C_HerdOrder>();
    }

    /// <summary>Adds an animal whose pictures start at <paramref name="baseOrder"/>; <paramref name="reference"/> is one of its own parts.</summary>
    public void f_Add(Transform animal, SpriteRenderer reference, int baseOrder)
    {
        ArgumentNullException.ThrowIfNull(animal);
        ArgumentNullException.ThrowIfNull(reference);
        _members.Add(new Member(animal, reference, baseOrder, reference.SortingOrder));
        _collected = false;
    }

    /// <summary>The band each animal now draws in (its base order), in the order the animals were added.</summary>
    public int[] f_Bands() => [.. _members.Select(m => m.Base + m.Shift)];

    protected override void Update() => f_Sort();

    /// <summary>Gives each shown animal its band by the height of its feet (lowest feet, front band).</summary>
    public void f_Sort()
    {
        if (!_collected)
        {
            f_Collect();
        }

        _shown.Clear();
        _bands.Clear();
        foreach (var m in _members)
        {
            // The level set this animal's depth itself: it keeps it, until the level gives it its own band again.
            var expected = m.ReferenceOrder + m.Shift;
            if (m.Reference.SortingOrder != expected)
            {
                var moved = m.Reference.SortingOrder - m.ReferenceOrder;
                m.Shift = moved;
                m.Held = moved != 0;
            }

            if (!m.Held && m.Animal.GameObject.ActiveInHierarchy)
            {
                _shown.Add(m);
                _bands.Add(m.Base);
            }
        }

        _bands.Sort();
        _shown.Sort(static (a, b) =>
        {
            var c = b.Animal.Position.Y.CompareTo(a.Animal.Position.Y);
            return c != 0 ? c : a.Base.CompareTo(b.Base);
        });
        for (var i = 0; i < _shown.Count; i++)
        {
            var m = _shown[i];
            var shift = _bands[i] - m.Base;
            if (shift == m.Shift)
            {
                continue;
            }

            var by = shift - m.Shift;
            foreach (var sr in m.Carried)
            {
                sr.SortingOrder += by;
            }

            m.Shift = shift;
        }
    }

    /// <summary>Each animal's pictures within its band: its own parts and what the level hung on it.</summary>
    private void f_Collect()
    {
        _collected = true;
        var bases = _members.Select(m => m.Base).Distinct().Order().ToList();
        var gap = int.MaxValue;
        for (var i = 1; i < bases.Count; i++)
        {
            gap = Math.Min(gap, bases[i] - bases[i - 1]);
        }

        foreach (var m in _members)
        {
            var from = m.Base + m.Shift - BandBelow;
            var to = gap == int.MaxValue ? int.MaxValue : from + gap;
            m.Carried = [.. m.Animal.GameObject.GetComponentsInChildren<SpriteRenderer>(true).Where(sr => sr.SortingOrder >= from && sr.SortingOrder < to)];
        }
    }

    private sealed class Member(Transform animal, SpriteRenderer reference, int baseOrder, int referenceOrder)
    {
        public Transform Animal { get; } = animal;

        public SpriteRenderer Reference { get; } = reference;

        public int Base { get; } = baseOrder;

        public int ReferenceOrder { get; } = referenceOrder;

        public int Shift { get; set; }

        public bool Held { get; set; }

        public SpriteRenderer[] Carried { get; set; } = [];
    }
}
