using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Builds a guide's figure with the figure component a level needs on it.</summary>
public static class GuideActors
{
    public static T Build<T>(int character, Transform parent, int baseOrder, float scale = 1f) where T : A_Animation, new()
    {
        var figure = GuideFigures.Build(character, parent, baseOrder);
        figure.Root.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        var actor = figure.Root.AddComponent(new T());
        actor.f_Setup(figure.Animator, figure.Shown, figure.Hidden);
        return actor;
    }

    /// <summary>One figure per guide, in guide order.</summary>
    public static T[] BuildAll<T>(Transform parent, int baseOrder, float scale = 1f) where T : A_Animation, new()
    {
        var all = new T[GuideFigures.Count];
        for (var i = 0; i < all.Length; i++)
        {
            all[i] = Build<T>(i, parent, baseOrder, scale);
        }

        return all;
    }
}
