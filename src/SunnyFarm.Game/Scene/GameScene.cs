/*
 * Creates every object of the scene and wires the services into C_GameMananger, which Build
 * returns. The order follows the dependencies: the camera comes first because the preloader,
 * fader, score and bedtime parts are attached to it or follow it, and the UI comes before the
 * sound and medals that take it as an argument. The levels are built last, all of them up front,
 * and the start level is only recorded in e_levels. The private helpers build the preloader, the
 * fader, the score icons and plain one-component services.
 */
using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Levels.Chicken;
using SunnyFarm.Game.Levels.Corn;
using SunnyFarm.Game.Levels.Cow;
using SunnyFarm.Game.Levels.Dog;
using SunnyFarm.Game.Levels.Duck;
using SunnyFarm.Game.Levels.DuckSwim;
using SunnyFarm.Game.Levels.Fish;
using SunnyFarm.Game.Levels.FruitNindza;
using SunnyFarm.Game.Levels.Garden;
using SunnyFarm.Game.Levels.Horse;
using SunnyFarm.Game.Levels.HorseRun;
using SunnyFarm.Game.Levels.Pig;
using SunnyFarm.Game.Levels.Road;
using SunnyFarm.Game.Levels.Sheep;
using SunnyFarm.Game.Levels.Start;
using SunnyFarm.Game.Levels.Tractor;

namespace SunnyFarm.Game;

/// <summary>
/// Builds the one scene of the game before it starts: the camera, the shell and its preloader, the game manager
/// with its services and the 19 levels in their order.
/// </summary>
public static class GameScene
{
    /// <summary>The level builders, in level order.</summary>
    public static readonly Func<Transform, A_Level>[] Levels =
    [
        C_MG_Start.Build,
        C_MG_Map.Build,
        C_MG_Cow.Build,
        C_MG_Chicken.Build,
        C_MG_Sheep.Build,
        C_MG_Pig.Build,
        C_MG_Duck.Build,
        C_MG_Horse.Build,
        C_MG_Fish.Build,
        C_MG_Garden.Build,
        C_MG_Corn.Build,
        C_MG_Fair.Build,
        C_MG_Road.Build,
        C_MG_Dog.Build,
        C_MG_DuckSwim.Build,
        C_MG_HorseRun.Build,
        C_MG_Tractor.Build,
        C_MG_FruitNinza.Build,
        C_MG_Final.Build,
    ];

    /// <summary>Parses a level name of the command line ("cow", "fruitNinza"); null when there is no such level.</summary>
    public static E_Levels? ParseLevel(string name) =>
        Enum.TryParse<E_Levels>(name, false, out var level) && Enum.IsDefined(level) && !int.TryParse(name, out _)
            ? level
            : null;

    /// <summary>
    /// The world must already be current, because SceneKit loads its sprites through World.Current
    /// and not through the argument; with another world current, the scene would be mixed from two.
    /// </summary>
    public static C_GameMananger Build(World world, GameStart start)
    {
        if (World.Current != world)
        {
            throw new InvalidOperationException("Build the scene in the current world.");
        }

        var camera = SceneKit.Obj("Main Camera", null, new Vector3(0, 0, -10)).AddComponent<Camera>();
        // Half the height of the view, which makes the screen 2 world units high; the sizes in
        // SceneKit and in BuildFader rely on this.
        camera.OrthographicSize = 1f;
        // Set before anything else is built, since SceneKit.LeftEdge falls back to a fixed half
        // width while there is no main camera.
        world.MainCamera = camera;

        var shell = SceneKit.Obj("_Pelliwog", null).AddComponent<_Pelliwog>();
        ShellScene.Build(shell, start);
        BuildPreloader(shell.Transform, camera.Transform);

        var managerObject = SceneKit.Obj("GameManager", null);
        var gm = managerObject.AddComponent<C_GameMananger>();
        gm.c_fader = BuildFader(camera.Transform);
        // Must come before the sound and the medals, which both receive gm.c_ui.
        gm.c_ui = UIScene.Build(managerObject.Transform);
        gm.c_sound = SoundScene.Build(managerObject.Transform, gm.c_ui);
        gm.c_help = OverlayKit.Help(managerObject.Transform);
        gm.c_particle = OverlayKit.Particle(managerObject.Transform);
        gm.c_final = C_Final.Build(managerObject.Transform);
        gm.c_characterController = Service<C_CharacterController>(managerObject.Transform, "CharacterController");
        gm.c_medals = MedalsScene.Build(managerObject.Transform, gm.c_ui);
        // The counter rides on the camera (at world z −8), so that it stays on the screen when a level moves the camera.
        gm.c_score = OverlayKit.Score(camera.Transform, new Vector3(0, 0.8f, 2), ScoreIcons(world));
        OverlayKit.Basket(managerObject.Transform);

        BedtimeScene.Build(camera.Transform, start);

        var levelsRoot = SceneKit.Obj("Levels", null).Transform;
        // Each level sits at the index of its builder in Levels, so reordering that table also
        // changes which level an index means.
        gm.a_levels = new A_Level[Levels.Length];
        for (var i = 0; i < Levels.Length; i++)
        {
            gm.a_levels[i] = Levels[i](levelsRoot);
        }

        gm.e_levels = start.FirstLevel;
        return gm;
    }

    /// <summary>
    /// The screen hangs under the shell, not under the camera, so FollowCamera copies the camera's
    /// x and y to it in each update. Its sprites use the preloader layer, which lies above the
    /// fader's.
    /// </summary>
    private static void BuildPreloader(Transform shell, Transform camera)
    {
        var go = SceneKit.Obj("Preloader", shell);
        var preloader = go.AddComponent<_Preloader>();
        var holder = SceneKit.Obj("Screen", go.Transform);
        holder.AddComponent<FollowCamera>().mt_camera = camera;
        SceneKit.FullScreen("Background", holder.Transform, "ui/white", _Preloader.Background, 0, Layers.Preloader);
        var logo = SceneKit.Obj("Logo", holder.Transform);
        var sr = SceneKit.AddSprite(SceneKit.Obj("Image", logo.Transform), "ui/logo", 1, Layers.Preloader);
        // Scales the picture so that its longer side equals LogoSize: one of 4 by 2 gets LogoSize
        // / 4. The floor of 0.01 prevents a division by zero for a sprite without size. The scale
        // goes on the image child, which leaves the Logo transform handed to the preloader at its
        // own scale.
        var scale = _Preloader.LogoSize / MathF.Max(0.01f, MathF.Max(sr.Size.X, sr.Size.Y));
        sr.Transform.LocalScale = new Vector3(scale, scale, 1);
        preloader.mt_logo = logo.Transform;
    }

    /// <summary>
    /// Being a child of the camera, the fader covers the screen wherever a level moves the view.
    /// Its local z of 1 puts it at world z −9, one unit in front of the camera.
    /// </summary>
    private static C_Fader BuildFader(Transform camera)
    {
        var go = SceneKit.Obj("Fader", camera, new Vector3(0, 0, 1));
        var fader = go.AddComponent<C_Fader>();
        fader.m_spRen = SceneKit.AddSprite(go, "ui/fader", 0, Layers.Fader);
        // 4.84 by 2.4 units, a little more than the widest view of 4.4 by 2, so no edge shows.
        fader.m_spRen.Size = new Vector2(SceneKit.FullWidth * 1.1f, 2.4f);
        // Transparent from the start, so the black sprite hides nothing before the first fade.
        fader.m_spRen.Color = new Color(0, 0, 0, 0);
        return fader;
    }

    /// <summary>The score's icons by number (0 sheep, 1 goose, 2 the small tractor's pick-up, 3 fruit); a missing picture stays blank.</summary>
    private static Sprite?[] ScoreIcons(World world)
    {
        var icons = new Sprite?[4];
        for (var i = 0; i < icons.Length; i++)
        {
            var name = "common/score_icon_" + i;
            // A missing picture leaves null at its own index, so the numbers of the other icons do
            // not shift.
            icons[i] = world.Assets.HasSprite(name) ? world.Assets.GetSprite(name) : null;
        }

        return icons;
    }

    /// <summary>
    /// Gives the service an object of its own under the parent, for components that need no further
    /// set-up here.
    /// </summary>
    private static T Service<T>(Transform parent, string name) where T : Component, new() =>
        SceneKit.Obj(name, parent).AddComponent<T>();
}
