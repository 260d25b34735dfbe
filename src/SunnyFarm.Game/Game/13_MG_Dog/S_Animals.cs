using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Dog;

/// <summary>One herd of the dog game (the sheep, or the geese): its animals, at least twelve.</summary>
public struct S_Animals
{
    /// <summary>How close (world units, across and up and down) two animals come before they step apart.</summary>
    public static readonly Vector2 Room = new(0.42f, 0.27f);

    /// <summary>How far apart (world) animals go into the pen side by side.</summary>
    public const float Spacing = 0.42f;

    /// <summary>The room kept round the dog (world, across and up and down): it is long and low, wider than it is tall; the room is inside its reach, so that an animal beside it is still chased.</summary>
    public static readonly Vector2 DogRoom = new(0.46f, 0.32f);

    /// <summary>How quickly a crowded animal steps aside (the share of the overlap a second).</summary>
    public const float SpreadRate = 12f;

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
                if (b.GameObject.ActiveSelf)
                {
                    // An animal going in gives way only to another going in; the others make room for it.
                    var (pa, pb) = a.m_work == b.m_work ? (0.5f, 0.5f) : a.m_work ? (0f, 1f) : (1f, 0f);
                    var at = a.mt_trans.Position.XY();
                    var held = f_Apart(a, pa, b.mt_trans.Position.XY(), Room, share);
                    f_Apart(b, pb > 0 ? pb + held : 0, at, Room, share);
                }
            }

            if (_dog is not null)
            {
                _ = f_Apart(a, 1, _dog.Position.XY(), DogRoom, Math.Clamp(2 * SpreadRate * _dt, 0, 1));
            }
        }
    }

    /// <summary>
    /// Moves <paramref name="_a"/> its part (<paramref name="_part"/>, 0 for none) of the way out of the room round
    /// <paramref name="_from"/> (an ellipse of half-axes <paramref name="_room"/>); answers the part it could not
    /// move, held by an edge of the meadow, for the other one to make up.
    /// </summary>
    private static float f_Apart(C_AnimalsDog _a, float _part, Vector2 _from, Vector2 _room, float _share)
    {
        if (_part <= 0)
        {
            return 0;
        }

        var p = _a.mt_trans.Position;
        var d = (p.XY() - _from) / _room;
        var length = d.Length();
        if (length >= 1)
        {
            return 0;
        }

        // Nearly level with each other (or pressed together against an edge of the meadow): apart sideways; two on
        // one spot part by their places in the herd, the same in every run.
        var way = MathF.Abs(d.Y) < 0.5f ? new Vector2(d.X < 0 || (d.X == 0 && _a.Transform.SiblingIndex % 2 == 0) ? -1 : 1, 0) : d / length;
        var step = way * _room * (1 - length) * _part * _share;
        _a.mt_trans.Position = new Vector3(p.XY() + step, p.Z);
        _a.mt_trans.LocalPosition = _a.f_InView(_a.mt_trans.LocalPosition);
        var want = step.Length();
        var got = Vector2.Dot(_a.mt_trans.Position.XY() - p.XY(), step) / MathF.Max(want, 1e-6f);
        if (want > 1e-6f && got < want * 0.5f && way.Y == 0)
        {
            // Held sideways by an edge: out of the way up or down instead.
            var up = new Vector2(0, (d.Y > 0 ? 1 : -1) * _room.Y * (1 - length) * _part * _share);
            var q = _a.mt_trans.Position;
            _a.mt_trans.Position = new Vector3(q.XY() + up, q.Z);
            _a.mt_trans.LocalPosition = _a.f_InView(_a.mt_trans.LocalPosition);
        }

        return want < 1e-6f ? 0 : _part * (1 - Math.Clamp(got / want, 0, 1));
    }

    /// <summary>The herd, just put on the meadow, steps apart at once: none stands on another or on the dog.</summary>
    public readonly void f_Settle(Transform? _dog)
    {
        for (var i = 0; i < 40; i++)
        {
            f_Spread(_dog, 0.1f);
        }
    }
}
