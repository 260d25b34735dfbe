using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Final;

/// <summary>The three contestants of one fair game, as they stand on the podium.</summary>
public struct S_FinalInfo
{
    public A_Animation[] a_character;

    public S_FinalInfo(params A_Animation[] _character) => a_character = _character;

    public readonly void f_Init()
    {
        foreach (var c in a_character ?? [])
        {
            c.f_Init();
        }
    }

    /// <summary>
    /// The winner on the first place, the other two on the second and third in random order. A winner index
    /// outside the set is taken as the nearest contestant, and places or contestants missing are left out.
    /// </summary>
    public readonly void f_SetUsedCharacter(Vector3[] _pos, int _idWin)
    {
        var all = a_character ?? [];
        if (all.Length == 0)
        {
            return;
        }

        var win = Math.Clamp(_idWin, 0, all.Length - 1);
        var rest = new List<int>();
        for (var i = 0; i < all.Length; i++)
        {
            if (i != win)
            {
                rest.Add(i);
            }
        }

        f_Place(all[win], _pos, 0);
        if (rest.Count > 0)
        {
            var pick = Random.Range(0, rest.Count);
            f_Place(all[rest[pick]], _pos, 1);
            rest.RemoveAt(pick);
        }

        if (rest.Count > 0)
        {
            f_Place(all[rest[0]], _pos, 2);
        }
    }

    public readonly void f_SetHappy()
    {
        foreach (var c in a_character ?? [])
        {
            c.f_HappyRandom();
        }
    }

    private static void f_Place(A_Animation _character, Vector3[] _pos, int _place)
    {
        if (_place >= _pos.Length)
        {
            return;
        }

        // Those beside the winner turn towards the middle of the podium.
        var p = _pos[_place];
        var s = _character.mt_trans.LocalScale;
        var facing = p.X > 0.01f ? -1f : 1f;
        _character.f_Activ(true);
        _character.f_SetPos(p, new Vector2(MathF.Abs(s.X) * facing, s.Y));
    }
}
