using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Chicken;

/// <summary>
/// The food servings of the yard: three food items, the food kinds (a picture, a shadow width and offset each),
/// the three places where a serving is laid out, and how many servings have been laid out.
/// </summary>
public struct S_EatInfoChiken
{
    public C_FoodChicken[] c_food;
    public Sprite?[] ms_sprite;
    public float[] m_scale;
    public float[] m_posX;
    public Vector3[] m_pos;
    public int m_count;

    public void f_Init()
    {
        foreach (var food in c_food ?? [])
        {
            food.f_Init();
        }

        m_count = 0;
    }

    /// <summary>
    /// A serving: the items get three different kinds and lie on the three places in a random order; chicken i
    /// wants item i and shows its kind in its bubble.
    /// </summary>
    public void f_Activ(C_ChickenMuve[] _chiken)
    {
        var kinds = new List<int>();
        for (var k = 0; k < (ms_sprite?.Length ?? 0); k++)
        {
            kinds.Add(k);
        }

        var places = new List<int>();
        for (var p = 0; p < (m_pos?.Length ?? 0); p++)
        {
            places.Add(p);
        }

        var foods = c_food ?? [];
        for (var i = 0; i < foods.Length && kinds.Count > 0 && places.Count > 0; i++)
        {
            var kind = kinds[Random.Range(0, kinds.Count)];
            var place = places[Random.Range(0, places.Count)];
            foods[i].f_Activ(ms_sprite![kind], m_pos![place], f_At(m_scale, kind, 1), f_At(m_posX, kind, 0));
            if (i < _chiken.Length)
            {
                _chiken[i].f_ActivBubble(kind + 1);
            }

            kinds.Remove(kind);
            places.Remove(place);
        }

        m_count += 1;
    }

    /// <summary>True when no food item is shown.</summary>
    public readonly bool f_ChekFood()
    {
        foreach (var food in c_food ?? [])
        {
            if (food.GameObject.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    private static float f_At(float[]? _values, int _i, float _default) =>
        _values is not null && _i < _values.Length ? _values[_i] : _default;
}
