using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The dog game: take the dog round behind an animal (on the side away from the pen), then walk it after the
/// animal in short drags, always keeping it on that side, so that the animal runs to the pen's door.
/// </summary>
/// <remarks>
/// An animal runs towards the point a unit from the meadow's middle on the side away from the dog; with the dog
/// straight to its left that point is (1, 0), where the pen's door is. The dog trails the finger by about half a
/// second, so each drag aims a little ahead of where the animal will be.
/// </remarks>
public sealed class DogPlan : ILevelPlan
{
    /// <summary>How far to the left of the animal the dog pushes it from.</summary>
    public const float Behind = 0.17f;

    /// <summary>Where the dog waits before it closes in: far enough not to scare the animal yet.</summary>
    public const float Ready = 0.5f;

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
        var half = cam.HalfWidth;
        C_AnimalsDog? best = null;
        var bestCost = float.MaxValue;
        foreach (var a in dog.f_Herd())
        {
            var p = a.Transform.Position.XY();
            if (!a.GameObject.ActiveSelf || a.m_work || MathF.Abs(p.X) > half - 0.1f || p.Y > Top(dog) + 0.05f || p.Y < -0.95f)
            {
                continue;
            }

            // The nearest to the pen, and to the dog's place behind it.
            var cost = Vector2.Distance(p, DogScene.Gate) + (0.6f * Vector2.Distance(at, p - new Vector2(Behind, 0)));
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
        var push = animal - new Vector2(Behind, 0);
        var ready = animal - new Vector2(Ready, 0);
        var offset = grip - at;

        // Behind it already: follow it towards the pen, aiming where it will be by the time the dog gets there.
        if (Vector2.Distance(at, push) < 0.2f && at.X < animal.X)
        {
            var goal = DogScene.Gate;
            var ahead = animal + ((goal - animal) * (1 - MathF.Exp(-0.5f * 1.1f)));
            var to = ahead - new Vector2(Behind, 0);
            return BotAction.Drag(grip, to + offset, 0.9f, 0.35f, "push " + best.GameObject.Name);
        }

        // Round the animal (never across it) to the place ready behind it, then in.
        var path = new List<Vector2> { grip };
        if (at.X > ready.X - 0.05f && MathF.Abs(at.Y - animal.Y) < 0.45f)
        {
            var y = Math.Clamp(animal.Y + (at.Y >= animal.Y ? 0.45f : -0.45f), -0.95f, Top(dog));
            path.Add(new Vector2(at.X, y) + offset);
            path.Add(new Vector2(ready.X, y) + offset);
        }

        path.Add(ready + offset);
        path.Add(push + offset);
        var length = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            length += Vector2.Distance(path[i - 1], path[i]);
        }

        return new BotAction(path, Math.Clamp(length / 0.7f, 0.5f, 4f), 0.6f, "to behind " + best.GameObject.Name);
    }

    /// <summary>The highest the dog can go, in the world.</summary>
    private static float Top(C_DogWork dog) =>
        dog.Transform.Parent is { } meadow ? meadow.TransformPoint(new Vector3(0, C_DogWork.RangeY.Y, 0)).Y : 0.5f;
}
