using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Dog;

/// <summary>One herd of the dog game (the sheep, or the geese): its animals, at least twelve.</summary>
public struct S_Animals
{
    /// <summary>How close (world units) two animals, or an animal and the dog, come before they step apart.</summary>
    public const float Spacing = 0.26f;

    /// <summary>The room kept round the dog (world, across and up and down): it is long and low, wider than it is tall; the room is inside its reach, so that an animal beside it is still chased.</summary>
    public static readonly Vector2 DogRoom = new(0.4f, 0.28f);

    /// <summary>How quickly a crowded animal steps aside (the share of the overlap a second).</summary>
    public const float SpreadRate = 5f;

    public C_AnimalsDog[] c_animals;

    public S_Animals(params C_AnimalsDog[] _animals) => c_animals = _animals;

    /// <summary>Every animal hidden.</summary>
    public readonly void f_Init()
    {
        foreach (var a in c_animals ?? [])
        {
            a.f_Init();
        }
    }

    /// <summary>Every animal shown, each at a place of its own on the meadow.</summary>
    public readonly void f_Activ()
    {
        foreach (var a in c_animals ?? [])
        {
            a.f_Activ(true);
        }
    }

    /// <summary>
    /// One frame of the herd keeping its room: animals that crowd each other, or the dog, step apart, so that none
    /// stands on another. An animal walking into the pen keeps its way (the others make room for it).
    /// </summary>
    public readonly void f_Spread(Transform? _dog, float _dt)
    {
        var animals = c_animals ?? [];
        var share = Math.Clamp(SpreadRate * _dt, 0, 1);
        for (var i = 0; i < animals.Length; i++)
        {
            var a = animals[i];
            if (!a.GameObject.ActiveSelf)
            {
                continue;
            }

            for (var j = i + 1; j < animals.Length; j++)
            {
                var b = animals[j];
                if (b.GameObject.ActiveSelf && !(a.m_work && b.m_work))
                {
                    f_Apart(a, b.m_work ? 0 : a.m_work ? 1 : 0.5f, b.mt_trans.Position.XY(), new Vector2(Spacing), share);
                    f_Apart(b, a.m_work ? 0 : b.m_work ? 1 : 0.5f, a.mt_trans.Position.XY(), new Vector2(Spacing), share);
                }
            }

            if (_dog is not null && !a.m_work)
            {
                f_Apart(a, 1, _dog.Position.XY(), DogRoom, Math.Clamp(2 * SpreadRate * _dt, 0, 1));
            }
        }
    }

    /// <summary>
    /// Moves <paramref name="_a"/> its part (<paramref name="_part"/>, 0 for none) of the way out of the room round
    /// <paramref name="_from"/> (an ellipse of half-axes <paramref name="_room"/>).
    /// </summary>
    private static void f_Apart(C_AnimalsDog _a, float _part, Vector2 _from, Vector2 _room, float _share)
    {
        if (_part <= 0 || _a.m_work)
        {
            return;
        }

        var p = _a.mt_trans.Position;
        var d = (p.XY() - _from) / _room;
        var length = d.Length();
        if (length >= 1)
        {
            return;
        }

        // Exactly on each other: apart sideways.
        var way = length > 1e-4f ? d / length : Vector2.UnitX;
        var moved = p.XY() + (way * _room * (1 - length) * _part * _share);
        _a.mt_trans.Position = new Vector3(moved, p.Z);
        _a.mt_trans.LocalPosition = _a.f_InView(_a.mt_trans.LocalPosition);
    }
}
