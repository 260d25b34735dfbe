/*
 * Builds the object tree of the medals window and wires its components by hand. Build makes the
 * root with its backdrop and panel, calls Slot once per game and AwardMedal once, and hands back
 * the finished C_WindowMedals. Games are counted from 0 here, which is the level minus
 * C_WindowMedals.FirstGame, and slots, icons and award pictures share that index. Build does not
 * call the window's f_Init; that call uses c_medals and a_window, so it must come after Build has
 * set them.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The medals window's objects: the backdrop, the panel with its ten slots, the award medal and its light.</summary>
public static class MedalsScene
{
    public const int Columns = 5;
    public const float SlotPitchX = 0.6f;
    public const float SlotPitchY = 0.74f;
    public const float SlotTop = 0.28f;

    /// <summary>The icons' sprite names by game (level − 2).</summary>
    public static string IconSprite(int game) => "medals/icon_" + game;

    public static C_WindowMedals Build(Transform parent, C_UI? ui)
    {
        var go = SceneKit.Obj("Medals", parent, new Vector3(0, 0, -6));
        var window = go.AddComponent<C_WindowMedals>();
        // Set here, so the window's f_Init keeps this box; f_SetFader then switches it together
        // with the backdrop.
        window.mc_collider = SceneKit.AddBox(go, new Vector2(SceneKit.FullWidth, 2.2f));
        window.ms_sr = SceneKit.FullScreen("Backdrop", go.Transform, "ui/white", new Color(0, 0, 0, 0), 1, Layers.UI);

        // One picture per grade, 0 to TopGrade; all slots share this one array.
        var medalSprites = Sprites("medals/medal_small_", 3);
        var panel = SceneKit.Obj("Window", go.Transform);
        window.a_window = panel.AddComponent<A_ActivObj>().f_Setup();
        // The pop-in tween writes the scale of the panel object itself, so the fit to the screen
        // sits on a child, where the tween cannot overwrite it.
        var fit = SceneKit.Obj("Fit", panel.Transform).Transform;
        var sr = SceneKit.SpriteObj("Panel", fit, "medals/panel", Vector3.Zero, 2, Layers.UI);
        var s = FitScale(sr.Size.X);
        fit.LocalScale = new Vector3(s, s, 1);

        window.c_medalsIcon = new C_MedalsIcon[C_WindowMedals.GameCount];
        for (var i = 0; i < window.c_medalsIcon.Length; i++)
        {
            var (col, row) = (i % Columns, i / Columns);
            // Columns are centred on x = 0 and rows go down from SlotTop: game 7 is column 2, row
            // 1, so it lands at x = 0, y = 0.28 - 0.74 = -0.46.
            var pos = new Vector3((col - ((Columns - 1) / 2f)) * SlotPitchX, SlotTop - (row * SlotPitchY), 0);
            window.c_medalsIcon[i] = Slot(fit, i, pos, medalSprites);
        }

        window.c_medals = AwardMedal(go.Transform, ui);
        return window;
    }

    /// <summary>Shrinks the panel to the screen's width with a margin on narrow screens; never enlarges it.</summary>
    private static float FitScale(float panelWidth) =>
        Math.Min(1f, (CelebrationKit.f_ScreenWidth() - 0.12f) / MathF.Max(0.01f, panelWidth));

    private static C_MedalsIcon Slot(Transform parent, int game, Vector3 pos, Sprite?[] medals)
    {
        var go = SceneKit.Obj("Slot_" + (E_Levels)(game + C_WindowMedals.FirstGame), parent, pos);
        var slot = go.AddComponent<C_MedalsIcon>();
        slot.ms_bg = SceneKit.SpriteObj("Bg", go.Transform, "medals/slot_empty", Vector3.Zero, 3, Layers.UI);
        slot.ms_bg.Transform.LocalScale = new Vector3(0.82f, 0.82f, 1);

        // The game's picture shows faintly in the empty slot, so the child sees what is still to win.
        var ghost = SceneKit.SpriteObj("Ghost", go.Transform, IconSprite(game), Vector3.Zero, 4, Layers.UI);
        ghost.Transform.LocalScale = new Vector3(0.72f, 0.72f, 1);
        ghost.Color = new Color(1, 1, 1, 0.35f);

        slot.ms_medal = SceneKit.SpriteObj("Medal", go.Transform, "medals/medal_small_0", Vector3.Zero, 5, Layers.UI);
        slot.ms_medal.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        // A child of the medal, so it hides and shows with it and inherits its scale: 1.2 * 0.55 =
        // 0.66 of the slot.
        var icon = SceneKit.SpriteObj("Icon", slot.ms_medal.Transform, IconSprite(game), new Vector3(0, 0, -0.01f), 6, Layers.UI);
        icon.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
        slot.ms_medalSprite = medals;
        // Starts as the empty slot; f_SetMedal touches both renderers, so they must be assigned
        // first.
        slot.f_SetMedal(-1);
        return slot;
    }

    private static C_Medals AwardMedal(Transform parent, C_UI? ui)
    {
        var light = SceneKit.SpriteObj("Light", parent, "medals/light", new Vector3(0, 0, -0.5f), 20, Layers.UI);
        light.GameObject.AddComponent<C_LightTurn>();
        var lightObj = light.GameObject.AddComponent<A_ActivObj>().f_Setup();

        var go = SceneKit.Obj("Award", parent, new Vector3(0, 0, -1));
        var medal = go.AddComponent<C_Medals>();
        medal.f_Setup();
        medal.ms_sr = SceneKit.AddSprite(go, "medals/medal_0", 21, Layers.UI);
        medal.ms_srSprite = Sprites("medals/medal_", 3);
        medal.ms_icon = SceneKit.SpriteObj("Icon", go.Transform, IconSprite(0), new Vector3(0, 0, -0.1f), 22, Layers.UI);
        medal.ms_icon.Transform.LocalScale = new Vector3(1.05f, 1.05f, 1);
        // Indexed by the same level minus FirstGame that IEAddMedal passes to f_Activ.
        medal.ms_spriteIcon = new Sprite?[C_WindowMedals.GameCount];
        for (var i = 0; i < medal.ms_spriteIcon.Length; i++)
        {
            medal.ms_spriteIcon[i] = SceneKit.GetSprite(IconSprite(i));
        }

        medal.m_posIcon = new Vector2[C_WindowMedals.GameCount];
        medal.a_light = lightObj;
        var buttons = ui?.c_buttons ?? [];
        // Without a UI, or with too few buttons, the target stays null instead of the index
        // running past the array.
        medal.mt_target = (int)E_Button.medals < buttons.Length ? buttons[(int)E_Button.medals].Transform : null;
        return medal;
    }

    private static Sprite?[] Sprites(string prefix, int count)
    {
        var sprites = new Sprite?[count];
        for (var i = 0; i < count; i++)
        {
            sprites[i] = SceneKit.GetSprite(prefix + i);
        }

        return sprites;
    }
}
