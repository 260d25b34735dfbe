using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Dog;

/// <summary>
/// The dog game's count, drawn for a child who cannot read numbers: a board with a place for every animal to bring
/// in, each a pale head until an animal is penned, when the next one fills in with its colour and pops.
/// </summary>
public sealed class C_PenTally : Component
{
    /// <summary>The heads: rows of six, filled in from the top left.</summary>
    public const int PerRow = 6;

    public const float Spacing = 0.118f;
    public const float RowGap = 0.15f;
    public const float HeadScale = 0.62f;

    /// <summary>How a place still waiting looks: a pale shadow of the head.</summary>
    public static readonly Color Waiting = new Color(0.3f, 0.22f, 0.16f).WithAlpha(0.35f);

    public SpriteRenderer[] ms_heads = [];
    public Sprite?[] ms_icons = [];
    public int m_count;

    /// <summary>Builds the board with <paramref name="_places"/> heads under <paramref name="_parent"/> (the board's middle at <paramref name="_at"/>).</summary>
    public static C_PenTally Build(Transform _parent, Vector3 _at, int _places, Sprite?[] _icons)
    {
        var go = SceneKit.Obj("PenTally", _parent, _at);
        var rows = (_places + PerRow - 1) / PerRow;
        var plate = SceneKit.SpriteObj("Plate", go.Transform, "common/score_plate", new Vector3(0, 0, 0.05f), 60, Layers.UI);
        plate.Transform.LocalScale = new Vector3(1.12f, 0.62f + (0.55f * rows), 1);
        var tally = go.AddComponent<C_PenTally>();
        tally.ms_icons = _icons;
        tally.ms_heads = new SpriteRenderer[_places];
        for (var i = 0; i < _places; i++)
        {
            var (row, col) = (i / PerRow, i % PerRow);
            var x = (col - ((PerRow - 1) / 2f)) * Spacing;
            var y = (((rows - 1) / 2f) - row) * RowGap;
            var head = SceneKit.Obj("Head" + i, go.Transform, new Vector3(x, y, -0.05f));
            head.Transform.LocalScale = new Vector3(HeadScale, HeadScale, 1);
            var sr = head.AddComponent<SpriteRenderer>();
            sr.SortingLayer = Layers.UI;
            sr.SortingOrder = 61;
            tally.ms_heads[i] = sr;
        }

        go.SetActive(false);
        return tally;
    }

    /// <summary>Shown for a herd (<paramref name="_icon"/>: 0 sheep, 1 geese), every place waiting.</summary>
    public void f_Show(int _icon)
    {
        var sprite = _icon >= 0 && _icon < ms_icons.Length ? ms_icons[_icon] : null;
        foreach (var h in ms_heads)
        {
            h.Sprite = sprite;
            h.Color = Waiting;
            h.Transform.LocalScale = new Vector3(HeadScale, HeadScale, 1);
        }

        m_count = 0;
        GameObject.SetActive(true);
    }

    public void f_Hide() => GameObject.SetActive(false);

    /// <summary>One more animal in: the next head fills in and pops.</summary>
    public void f_Add()
    {
        if (m_count >= ms_heads.Length)
        {
            return;
        }

        var head = ms_heads[m_count++];
        head.Color = Color.White;
        if (GameObject.ActiveInHierarchy)
        {
            StartCoroutine(IEPop(head.Transform));
        }
    }

    /// <summary>A head swells and settles in a quarter of a second.</summary>
    public static IEnumerator IEPop(Transform _head)
    {
        yield return Tween.Step(4, s =>
        {
            var k = HeadScale * (1 + (0.35f * MathF.Sin(MathF.Min(s, 1) * MathF.PI)));
            _head.LocalScale = new Vector3(k, k, 1);
        });
    }
}
