using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Final;

/// <summary>The final scene's objects: the fair sky, the podium, the flags, the contestants and the party.</summary>
public static class FinalScene
{
    /// <summary>The podium's floor line (world y).</summary>
    public const float Floor = -0.95f;

    /// <summary>The tops of the three steps above the floor: winner, second, third.</summary>
    public static readonly Vector3[] Places =
    [
        new(0f, 0.585f, -0.3f),
        new(-0.82f, 0.405f, -0.2f),
        new(0.82f, 0.285f, -0.1f),
    ];

    /// <summary>The room the podium leaves for the flags at the screen's edges.</summary>
    public const float FlagRoom = 0.6f;

    public const float GuideScale = 0.85f;
    public const float DogScale = 0.62f;
    public const float DuckScale = 0.85f;
    public const float HorseScale = 0.6f;

    /// <summary>Happy sounds by figure: entry 0 with <c>Happy</c>, entry 1 with <c>Happy_2</c>.</summary>
    private static readonly Vector2[] GuideSounds = [new(EffectId.ChildrenCheer, EffectId.ChildrenCheer + 2), new(EffectId.ChildrenCheer + 1, EffectId.ChildrenCheerEnd)];
    private static readonly Vector2[] DuckSounds = [new(EffectId.DuckQuacksOnLand, EffectId.DuckQuacksOnLandEnd), new(EffectId.DuckQuacksOnLand, EffectId.DuckQuacksOnLandEnd)];
    private static readonly Vector2[] HorseSounds = [new(EffectId.HorseWhinnies, EffectId.HorseWhinnies + 2), new(EffectId.HorseWhinnies + 1, EffectId.HorseWhinniesEnd)];

    public static C_MG_Final Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.final, parent);
        var level = go.AddComponent<C_MG_Final>();
        var t = go.Transform;
        var bg = SceneKit.SpriteObj("Background", t, "final/background", new Vector3(0, 0, 5), -100);
        var fit = SceneKit.FullWidth / MathF.Max(0.01f, bg.Size.X);
        if (fit > 1)
        {
            bg.Transform.LocalScale = new Vector3(fit, fit, 1);
        }

        level.mg_ballon = CelebrationKit.f_Balloons(t, Layers.World, -60);

        // The podium and its contestants stand on the floor, shrunk on narrow screens to keep clear of the flags.
        var stage = SceneKit.Obj("Stage", t, new Vector3(0, Floor, 0)).Transform;
        var podiumSprite = SceneKit.SpriteObj("Podium", stage, "final/podium", Vector3.Zero, -20);
        var fitStage = Math.Min(1f, (CelebrationKit.f_ScreenWidth() - FlagRoom) / MathF.Max(0.01f, podiumSprite.Size.X));
        stage.LocalScale = new Vector3(fitStage, fitStage, 1);
        level.mt_leftFlag = Flag("FlagLeft", t, 1);
        level.mt_rightFlag = Flag("FlagRight", t, -1);
        level.m_posWin = [.. Places];

        var podium = SceneKit.Obj("Contestants", stage).Transform;
        var guides = new A_Animation[GuideFigures.Count];
        for (var i = 0; i < guides.Length; i++)
        {
            var g = GuideFigures.Build(i, podium, 10 + (i * 20));
            guides[i] = Contestant(g.Root, g.Animator, g.Shown, g.Hidden, GuideScale, GuideSounds);
        }

        // One set a fair game: the dogs (by the dog game's dog index), the racing ducks, the racing horses, and the
        // guides (after the small tractor and the fruit game). Only one set is shown at a time.
        level.c_character =
        [
            new(Dogs(podium)),
            new(Animals(podium, E_AnimalKind.Duck, DuckScale, DuckSounds)),
            new(Animals(podium, E_AnimalKind.Horse, HorseScale, HorseSounds)),
            new(guides),
        ];

        (level.mt_leftParticle, level.mt_rightParticle) = CelebrationKit.f_Confetti(t, Layers.World, 80);
        return level;
    }

    private static A_Animation[] Dogs(Transform parent)
    {
        var all = new A_Animation[DogFigures.Count];
        for (var i = 0; i < all.Length; i++)
        {
            var d = DogFigures.Build(i, parent, 10 + (i * 20));
            all[i] = Contestant(d.Root, d.Animator, d.Shown, d.Hidden, DogScale, DogFigures.Sounds);
        }

        return all;
    }

    private static A_Animation[] Animals(Transform parent, E_AnimalKind kind, float scale, Vector2[] sounds)
    {
        var all = new A_Animation[3];
        for (var i = 0; i < all.Length; i++)
        {
            var a = RacerFigures.Build(kind, i, parent, 10 + (i * 25), racing: false);
            all[i] = Contestant(a.Root, a.Animator, a.Shown, a.Hidden, scale, sounds);
        }

        return all;
    }

    private static A_Animation Contestant(GameObject root, Animator anim, AnimatorController shown, AnimatorController hidden, float scale, Vector2[] sounds)
    {
        var c = root.AddComponent<A_Animation>().f_Setup(anim, shown, hidden);
        c.m_randomSound = sounds;
        root.Transform.LocalScale = new Vector3(scale, scale, 1);
        return c;
    }

    private static Transform Flag(string name, Transform parent, float facing)
    {
        var holder = SceneKit.Obj(name, parent, new Vector3(0, -0.8f, 1));
        var sr = SceneKit.SpriteObj("Flag", holder.Transform, "final/flag", new Vector3(0.12f * facing, 0, 0), -30);
        sr.Transform.LocalScale = new Vector3(facing, 1, 1);
        return holder.Transform;
    }
}
