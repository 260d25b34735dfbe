using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The parental gate's objects: the dimmed screen, the board with its heading and task, ten number keys in two
/// halves of two rows (1–5 and 6–10), the close button at the left edge and a padlock between the halves.
/// </summary>
public static class ParentScene
{
    public const int KeyCount = 10;
    public const float KeySize = 0.32f;
    public const float KeyPitch = 0.38f;
    public const float KeypadY = -0.24f;
    public const float RowTop = 0.19f;
    public const float RowBottom = -0.2f;

    /// <summary>A key's colour: its own while it waits, grass green once tapped rightly.</summary>
    public static readonly Color[] KeyColors = [Color.White, Color.FromHex("#7fd03f")];

    public static readonly Color[] KeyTextColors = [ShellScene.Ink, Color.White];

    public static _ParentControll Build(Transform parent, _Localizations texts)
    {
        var go = SceneKit.Obj("ParentControll", parent, new Vector3(0, 0, ShellScene.GateZ));
        var gate = go.AddComponent<_ParentControll>();

        // The whole screen is the gate's while it is open: a touch beside the keys reaches nothing behind it.
        SceneKit.AddBox(go, new Vector2(SceneKit.FullWidth * 1.2f, 2.4f));
        var dim = SceneKit.FullScreen("Dim", go.Transform, "shell/dim", Color.White, ShellScene.GateOrder, Layers.Shell);
        var left = ShellScene.ScreenLeft;
        var board = SceneKit.SpriteObj("Board", go.Transform, "shell/board", new Vector3(0, 0.02f, 0.02f), ShellScene.GateOrder + 1, Layers.Shell);
        board.DrawMode = SpriteDrawMode.Sliced;
        board.Size = new Vector2(MathF.Min((2 * -left) - 0.16f, 3.4f), 1.84f);
        var padlock = ShellScene.Fitted("Padlock", go.Transform, "shell/lock", new Vector3(0, KeypadY, 0.01f), 0.24f, ShellScene.GateOrder + 2);

        gate.mt_textTop = ShellScene.Text("Top", go.Transform, new Vector3(0, 0.7f, -0.01f), new Vector2(1.8f, 0.14f), ShellScene.GateOrder + 5, ShellScene.Ink);
        gate.mt_textWork = ShellScene.Text("Work", go.Transform, new Vector3(0, 0.4f, -0.01f), new Vector2(2.2f, 0.2f), ShellScene.GateOrder + 5, Color.FromHex("#b5322a"));
        texts.f_Bind("ParentControll", gate.mt_textTop, gate.mt_textWork);
        gate.ms_sr = [dim, board.GetComponent<SpriteRenderer>()!, padlock];
        gate.mt_text = [gate.mt_textTop, gate.mt_textWork];
        gate.mc_colorButton = [.. KeyColors];
        gate.mc_colorText = [.. KeyTextColors];

        var halves = new[] { Half(go.Transform, true), Half(go.Transform, false) };
        gate.c_scaller = [halves[0].GameObject.GetComponent<_NumbersSceler>()!, halves[1].GameObject.GetComponent<_NumbersSceler>()!];
        gate.c_buttons = new _ButtonNambers[KeyCount];
        for (var i = 0; i < KeyCount; i++)
        {
            gate.c_buttons[i] = Key(i + 1, halves[i < KeyCount / 2 ? 0 : 1]);
        }

        gate.c_close = Close(go.Transform);
        return gate;
    }

    private static Transform Half(Transform parent, bool left)
    {
        var go = SceneKit.Obj(left ? "KeysLeft" : "KeysRight", parent, new Vector3(0, KeypadY, -0.02f));
        var half = go.AddComponent<_NumbersSceler>();
        half.mt_trans = go.Transform;
        half.m_left = left;
        return go.Transform;
    }

    /// <summary>Key <paramref name="id"/> in its half: three keys on the top row, two centred below.</summary>
    public static Vector2 KeyPlace(int id)
    {
        var i = (id - 1) % (KeyCount / 2);
        return i < 3 ? new Vector2((i - 1) * KeyPitch, RowTop) : new Vector2((i - 3.5f) * KeyPitch, RowBottom);
    }

    /// <summary>A key: its picture is drawn at the key's size, since showing it grows it to scale 1.</summary>
    private static _ButtonNambers Key(int id, Transform half)
    {
        var go = SceneKit.Obj("Key_" + id, half, new Vector3(KeyPlace(id), 0));
        var key = go.AddComponent<_ButtonNambers>();
        key.mt_trans = go.Transform;
        key.m_id = id;
        key.ms_sr = SceneKit.AddSprite(go, "shell/key", ShellScene.GateOrder + 10, Layers.Shell);
        var label = ShellScene.Text("Label", go.Transform, new Vector3(0, 0.008f, -0.01f), new Vector2(KeySize, KeySize) * 0.8f, ShellScene.GateOrder + 11, ShellScene.Ink);
        label.FontSize = 72;
        label.Text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        key.mt_text = label;
        SceneKit.AddBox(go, key.ms_sr.Size);
        return key;
    }

    private static _Close Close(Transform parent)
    {
        var go = SceneKit.Obj("Close", parent, new Vector3(0, 0.76f, -0.02f));
        var close = go.AddComponent<_Close>();
        close.mt_trans = go.Transform;
        close.m_parent = true;
        close.m_offset = 0.24f;
        var sr = SceneKit.AddSprite(go, "shell/close", ShellScene.GateOrder + 10, Layers.Shell);
        SceneKit.AddBox(go, sr.Size * 1.1f);
        return close;
    }
}
