using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The dog game: in one long drag, take the dog round to the far side of an animal (seen from the pen) and walk it
/// after the animal all the way to the pen's door, as a child sweeps the dog along behind a sheep.
/// </summary>
/// <remarks>
/// An animal runs from the dog; near the pen, pushed roughly towards it, it heads for the door, and further off it
/// runs towards the point a unit from the meadow's middle on the side away from the dog, which for a push towards
/// the pen lies near the door too. The dog trails the finger and the animal slows as it nears the door, so the
/// finger goes at about the animal's pace and stops a little short of the door, never overtaking it.
/// </remarks>
public sealed class DogPlan : ILevelPlan
{
    /// <summary>How far behind the animal (away from the pen) the dog pushes it from.</summary>
    public const float Behind = 0.4f;

    /// <summary>Where the dog waits before it closes in: far enough not to scare the animal yet.</summary>
    public const float Ready = C_DogWork.Scare + 0.2f;

    /// <summary>How far short of the pen's door the finger stops.</summary>
    public const float Short = 0.55f;

    /// <summary>The finger's pace (world units a second): the pace of an animal running in from across the meadow.</summary>
    public const float Pace = 0.5f;

    public BotAction? Next(BotContext context)
    {
        if (context.Level is not C_MG_Dog level || context.LevelTime < 1.5f || World.Current?.MainCamera is not { } cam)
        {
            return null;
        }

        var dog = Array.Find(level.c_dog, d => d.GameObject.ActiveSelf);
        if (dog is null || !dog.mc_collider.Enabled)
        {
            return null;
        }

        var at = dog.Transform.Position.XY();
        var grip = dog.Transform.TransformPoint(new Vector3(dog.mc_collider.Offset, 0)).XY();
        var (bottom, top) = (Bottom(dog), Top(dog));
        var half = cam.HalfWidth;
        C_AnimalsDog? best = null;
        var bestCost = float.MaxValue;
        foreach (var a in dog.f_Herd())
        {
            var p = a.Transform.Position.XY();
            if (!a.GameObject.ActiveSelf || a.m_work || MathF.Abs(p.X) > half - 0.1f || !CanPush(p, bottom, top))
            {
                continue;
            }

            // The nearest to the pen, and to the dog's place behind it.
            var cost = Vector2.Distance(p, DogScene.Gate) + (0.6f * Vector2.Distance(at, p - (Towards(p) * Behind)));
            if (cost < bestCost)
            {
                best = a;
                bestCost = cost;
            }
        }

        if (best is null)
        {
            return null;
        }

        var animal = best.Transform.Position.XY();
        var dir = Towards(animal);
        var side = new Vector2(-dir.Y, dir.X);
        var offset = grip - at;
        var path = new List<Vector2> { grip };

        // Round the animal (never across it) to the far side of it, unless the dog is there already.
        var rel = at - animal;
        var behind = Vector2.Dot(rel, dir) < -Behind + 0.1f;
        if (!behind && MathF.Abs(Vector2.Dot(rel, side)) < Ready)
        {
            var sign = Vector2.Dot(rel, side) >= 0 ? 1 : -1;
            var wide = animal + (side * sign * Ready);
            path.Add(Clamp(wide, bottom, top) + offset);
            path.Add(Clamp(wide - (dir * Ready), bottom, top) + offset);
        }

        if (!behind)
        {
            path.Add(Clamp(animal - (dir * Ready), bottom, top) + offset);
        }

        // Then after it, straight for the door.
        path.Add(Clamp(animal - (dir * Behind), bottom, top) + offset);
        path.Add(Clamp(DogScene.Gate - (dir * Short), bottom, top) + offset);
        var length = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            length += Vector2.Distance(path[i - 1], path[i]);
        }

        return new BotAction(path, Math.Clamp(length / Pace, 0.6f, 7f), 0.4f, "herd " + best.GameObject.Name);
    }

    /// <summary>The way from an animal at <paramref name="_p"/> to the pen's door.</summary>
    private static Vector2 Towards(Vector2 _p) =>
        Vector2.Distance(_p, DogScene.Gate) < 1e-3f ? Vector2.UnitX : Vector2.Normalize(DogScene.Gate - _p);

    /// <summary>An animal the dog can get behind: the place behind it, seen from the pen, lies where the dog can run.</summary>
    private static bool CanPush(Vector2 _p, float _bottom, float _top)
    {
        var from = _p - (Towards(_p) * Behind);
        return from.Y >= _bottom - 0.02f && from.Y <= _top + 0.02f;
    }

    private static Vector2 Clamp(Vector2 _p, float _bottom, float _top) => _p with { Y = Math.Clamp(_p.Y, _bottom, _top) };

    /// <summary>The highest and the lowest the dog can go, in the world.</summary>
    private static float Top(C_DogWork dog) => Edge(dog, C_DogWork.RangeY.Y, 0.5f);

    private static float Bottom(C_DogWork dog) => Edge(dog, C_DogWork.RangeY.X, -0.95f);

    private static float Edge(C_DogWork dog, float _local, float _fallback) =>
        dog.Transform.Parent is { } meadow ? meadow.TransformPoint(new Vector3(0, _local, 0)).Y : _fallback;
}
