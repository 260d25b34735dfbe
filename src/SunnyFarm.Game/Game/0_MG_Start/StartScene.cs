/*
 * Assembles the title screen's object tree and returns the C_MG_Start that animates it. Build
 * measures the screen's right edge first, because the stage, the sheep and the chooser are placed
 * from it, then creates the scenery from back to front, and last adds the level component and
 * fills its fields. Chooser, Arrow and Logo each build one branch and hand back the component that
 * Build or Chooser stores. A guide is known by a number throughout: the same index picks its icon
 * and its figure on the stage, so those lists must keep one order.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Start;

/// <summary>
/// The start level's scene: the sky, the farm panorama (hills, windmill, trees, fences, barn, animals, the guides'
/// stage), the big cloud, the guide chooser at the right edge and the title logo.
/// </summary>
public static class StartScene
{
    /// <summary>Sprites of the chooser's icons, by guide.</summary>
    public static readonly string[] Icons = ["start/x_icon_nuru", "start/x_icon_zaza", "start/x_icon_lulo"];

    public static C_MG_Start Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.start, parent);
        var root = go.Transform;
        // Taken once per build: with no main camera it is 16/9, about 1.78.
        var right = RightEdge();

        SceneryKit.Sky(root, 0, new Vector3(-1.0f, 0.66f, 0), 0.55f, [0.7f, 0.7f, 0.6f]);

        // The panorama is laid out at its final height (root at y −1): local y = world y + 1.
        var pano = SceneKit.Obj("Panorama", root, new Vector3(0, C_MG_Start.SceneLow, 0)).Transform;
        // From here to the guides the last number climbs from 10 to 42 while z falls from 0.3 to
        // 0.02. A new piece needs both values between those of its neighbours, or the two orders
        // disagree.
        SceneKit.SpriteObj("HillsBack", pano, "start/hills_back", new Vector3(0, -0.05f, 0.3f), 10);
        SceneryKit.Windmill(pano, new Vector3(-0.78f, 0.98f, 0.28f), 0.75f, 11);
        Scaled(SceneKit.SpriteObj("Tree0", pano, "start/tree", new Vector3(1.3f, 0.78f, 0.27f), 13), 0.7f);
        Scaled(SceneKit.SpriteObj("Tree1", pano, "start/tree", new Vector3(-1.55f, 0.8f, 0.27f), 13), 0.6f);
        SceneKit.SpriteObj("HillsMid", pano, "start/hills_mid", new Vector3(0, -0.05f, 0.2f), 15);
        Scaled(SceneKit.SpriteObj("Fence0", pano, "start/fence", new Vector3(-0.05f, 0.52f, 0.19f), 16), 0.8f);
        Scaled(SceneKit.SpriteObj("Fence1", pano, "start/fence", new Vector3(0.9f, 0.5f, 0.19f), 16), 0.8f);
        SceneKit.SpriteObj("Barn", pano, "start/barn", new Vector3(-0.95f, 0.53f, 0.18f), 17);
        // On a narrow screen the stage comes left and leaves no room for the sheep beside the pig: she stands in
        // front of the barn then, so that the guide hides no animal.
        var stageX = right - 0.92f;
        // With right = 1.78 the stage is at 0.86 and 0.34 is free, so the sheep takes the cap of
        // 0.1. With right = 1.33 the stage is at 0.41, the result would be -0.11, below 0.05, and
        // she goes to -1.02.
        var sheepX = stageX - 0.52f >= 0.05f ? MathF.Min(0.1f, stageX - 0.52f) : -1.02f;
        var pig = HubFigures.Farm<C_CharacterStart>(pano, "pig", new Vector3(-0.3f, 0.47f, 0.15f), 0.7f, 20);
        var sheep = HubFigures.Farm<C_CharacterStart>(pano, "sheep", new Vector3(sheepX, 0.49f, 0.15f), -0.7f, 20);
        Scaled(SceneKit.SpriteObj("Tree2", pano, "start/tree", new Vector3(-1.72f, 0.38f, 0.12f), 25), 1f);
        SceneKit.SpriteObj("GroundFront", pano, "start/ground_front", new Vector3(0, -0.05f, 0.1f), 30);
        var chicken = HubFigures.Farm<C_CharacterStart>(pano, "chicken", new Vector3(-1.1f, 0.14f, 0.05f), -0.75f, 35);
        var cow = HubFigures.Farm<C_CharacterStart>(pano, "cow", new Vector3(-0.5f, 0.08f, 0.04f), 0.8f, 36);
        C_CharacterStart[] animals = [pig, sheep, chicken, cow];
        SceneKit.SpriteObj("Stage", pano, "start/stage", new Vector3(stageX, 0.05f, 0.03f), 40);
        // Every guide is built on the same spot; f_SetCharacter resets them all and then activates
        // one, using the guide's number as the index.
        var guides = new C_CharacterStart[GuideFigures.Count];
        for (var i = 0; i < guides.Length; i++)
        {
            guides[i] = HubFigures.Guide<C_CharacterStart>(pano, i, new Vector3(stageX, 0.14f, 0.02f), -0.72f, 42);
        }

        // Hangs from the root, not the panorama, because it sinks from 1.38 to 1.1 while the
        // panorama rises.
        var cloud = SceneKit.SpriteObj("Cloud", root, "common/cloud_2", new Vector3(0, C_MG_Start.CloudHigh, 0.02f), 60);

        var level = go.AddComponent<C_MG_Start>();
        // f_Activ uses the logo, the chooser and both transforms without a null check, so all must
        // be set before the level is activated.
        level.mt_trans = pano;
        level.mt_cloud = cloud.Transform;
        level.c_character = animals;
        level.c_choiseCharacter = guides;
        level.c_choise = Chooser(root, right);
        level.a_logo = Logo(root);
        return level;
    }

    private static C_ChoiseCharacter Chooser(Transform root, float right)
    {
        var go = SceneKit.Obj("Chooser", root, new Vector3(right - C_ChoiseCharacter.Margin, 0.05f, -0.1f));
        var visual = SceneKit.Obj("Visual", go.Transform);
        SceneKit.SpriteObj("Plate", visual.Transform, "start/chooser_plate", Vector3.Zero, 70);
        var icon = SceneKit.SpriteObj("Icon", visual.Transform, Icons[0], new Vector3(0, 0, -0.01f), 71);
        var choise = go.AddComponent<C_ChoiseCharacter>();
        choise.f_Setup(visual.Transform);
        choise.ms_icon = icon;
        choise.ms_sprite = [.. Icons.Select(SceneKit.GetSprite)];
        // E_Button serves here only as a direction number: 0 is next, 1 is back. A literal 0
        // converts to an enum by itself, 1 needs the cast.
        choise.c_arrow =
        [
            Arrow(go.Transform, choise, "ui/arrow_right", 0.155f, 0),
            Arrow(go.Transform, choise, "ui/arrow_left", -0.155f, (E_Button)1),
        ];
        return choise;
    }

    private static C_ArrowChoiseCharacter Arrow(Transform chooser, C_ChoiseCharacter choise, string sprite, float x, E_Button direction)
    {
        // Parented to the chooser object and not to its Visual, so moving or scaling that Visual
        // leaves the arrows where they are.
        var go = SceneKit.Obj(direction == 0 ? "ArrowNext" : "ArrowBack", chooser, new Vector3(x, -0.38f, -0.02f));
        var visual = SceneKit.Obj("Visual", go.Transform);
        SceneKit.SpriteObj("Image", visual.Transform, sprite, Vector3.Zero, 72);
        var box = SceneKit.AddBox(go, new Vector2(0.3f, 0.3f));
        var arrow = go.AddComponent<C_ArrowChoiseCharacter>();
        arrow.e_enum = direction;
        arrow.c_choise = choise;
        arrow.f_Setup(visual.Transform, box);
        return arrow;
    }

    private static A_ActivObj Logo(Transform root)
    {
        var go = SceneKit.Obj("TitleLogo", root, new Vector3(0, 0.32f, -0.2f));
        var visual = SceneKit.Obj("Visual", go.Transform);
        // The 0.8 sits on the image, below the Visual given to f_Setup, so a scale put on the
        // Visual multiplies it instead of overwriting it.
        Scaled(SceneKit.SpriteObj("Image", visual.Transform, "start/title_logo", Vector3.Zero, 80), 0.8f);
        return go.AddComponent<A_ActivObj>().f_Setup(visual.Transform);
    }

    /// <summary>
    /// Replaces the local scale rather than multiplying it, so a second call does not add up.
    /// </summary>
    private static void Scaled(SpriteRenderer sr, float scale) => sr.Transform.LocalScale = new Vector3(scale, scale, 1);

    /// <summary>The world x of the screen's right edge (the camera is centred).</summary>
    public static float RightEdge() =>
        SceneKit.World.MainCamera is { } cam ? -cam.ScreenToWorldPoint(Vector3.Zero).X : 16f / 9f;
}
