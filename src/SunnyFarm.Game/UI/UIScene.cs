/*
 * Builds the UI's object tree and returns its C_UI. Build makes the root, its components and the
 * anchors, then fills the button array through Make, which nests one button's objects and wires
 * them to its component. C_UI.f_Init must still run to move the side anchors to the screen edges.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The UI's scene data: the eight buttons, their kinds, sprites and places at the screen edges.</summary>
public static class UIScene
{
    public const float ButtonSize = 0.34f;

    public static C_UI Build(Transform parent)
    {
        var root = SceneKit.Obj("UI", parent);
        var ui = root.AddComponent<C_UI>();
        ui.c_touch = root.AddComponent<C_TouchController>();
        ui.mt_left = SceneKit.Obj("Left", root.Transform).Transform;
        ui.mt_right = SceneKit.Obj("Right", root.Transform).Transform;
        var bottom = SceneKit.Obj("Bottom", root.Transform).Transform;
        const float top = 0.78f;
        // Measured inwards from a side anchor: half of a 0.34 button is 0.17, which leaves 0.05 to
        // the screen edge.
        const float edge = 0.22f;
        // Entries stand in E_Button order, since the value is the index. The three back buttons
        // share one place, as do sound and medals, so only one of each group should be shown at a
        // time.
        ui.c_buttons =
        [
            Make<C_ButtonAnim>(E_Button.play, "ui/play", bottom, new Vector3(0, -0.62f, 0), 0.5f),
            Make<C_Button>(E_Button.sound, "ui/sound_on", ui.mt_right, new Vector3(-edge, top, 0)),
            Make<C_Button>(E_Button.voice, "ui/voice_0", ui.mt_right, new Vector3(-edge - 0.38f, top, 0)),
            Make<C_ButtonBack>(E_Button.backStart, "ui/home", ui.mt_left, new Vector3(edge, top, 0)),
            Make<C_ButtonBack>(E_Button.backMap, "ui/map", ui.mt_left, new Vector3(edge, top, 0)),
            Make<C_Button>(E_Button.nextRoad, "ui/next", ui.mt_right, new Vector3(-edge, -top, 0)),
            Make<C_ButtonAnim>(E_Button.medals, "ui/medal", ui.mt_right, new Vector3(-edge, top, 0)),
            Make<C_ButtonBack>(E_Button.backFair, "ui/fair", ui.mt_left, new Vector3(edge, top, 0)),
        ];
        return ui;
    }

    private static C_Button Make<T>(E_Button kind, string sprite, Transform anchor, Vector3 position, float size = ButtonSize)
        where T : C_Button, new()
    {
        var go = SceneKit.Obj("Button_" + kind, anchor, position);
        var visual = SceneKit.Obj("Visual", go.Transform);
        var anim = SceneKit.Obj("Breath", visual.Transform);
        var icon = SceneKit.Obj("Icon", anim.Transform);
        var sr = SceneKit.AddSprite(icon, sprite, 10, Layers.UI);
        // Fits the longer side to size and keeps the proportions: a 2 by 1 sprite at 0.34 is
        // scaled by 0.17. The 0.01 floor prevents a division by zero.
        var scale = size / MathF.Max(0.01f, MathF.Max(sr.Size.X, sr.Size.Y));
        icon.Transform.LocalScale = new Vector3(scale, scale, 1);
        // The box goes on the object that carries the button, because the dispatcher looks for
        // I_Touch on the collider's own object.
        var box = SceneKit.AddBox(go, new Vector2(size, size) * 1.1f);
        var button = go.AddComponent(new T());
        button.e_enum = kind;
        button.f_Setup(visual.Transform, box);
        switch (button)
        {
            case C_ButtonAnim breathing:
                breathing.mt_anim = anim.Transform;
                break;
            case C_ButtonBack back:
                back.ms_sr = sr;
                break;
        }

        return button;
    }
}
