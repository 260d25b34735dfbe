using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Bedtime's objects, on the camera so that they cover the screen wherever a level moved it: the night (a deep blue
/// over everything but the padlock and the gate, with a moon and a few stars) and the grown-up's two choices.
/// </summary>
public static class BedtimeScene
{
    /// <summary>The night sits behind the padlock and the gate, in front of everything else.</summary>
    public const int NightOrder = ShellScene.LockOrder - 100;

    public const float NightLocalZ = 0.62f;
    public const float KeysLocalZ = 0.38f;

    private static readonly Vector3[] Stars =
    [
        new(-1.2f, 0.78f, 0), new(-0.55f, 0.9f, 0), new(0.2f, 0.72f, 0), new(0.75f, 0.88f, 0), new(-0.95f, 0.55f, 0), new(0.45f, 0.55f, 0),
    ];

    public static C_Bedtime Build(Transform camera, GameStart start)
    {
        var go = SceneKit.Obj("Bedtime", camera, new Vector3(0, 0, NightLocalZ));
        var bedtime = go.AddComponent<C_Bedtime>();
        var night = SceneKit.FullScreen("Night", go.Transform, "bedtime/night", new Color(1, 1, 1, 0), NightOrder, Layers.Shell, 1.2f);
        bedtime.ms_night = night;
        var sky = new List<SpriteRenderer> { ShellScene.Fitted("Moon", night.Transform, "bedtime/moon", new Vector3(1.25f, 0.68f, -0.01f), 0.42f, NightOrder + 1) };
        for (var i = 0; i < Stars.Length; i++)
        {
            sky.Add(ShellScene.Fitted("Star_" + i, night.Transform, "bedtime/star", Stars[i] + new Vector3(0, 0, -0.01f), 0.06f + (0.02f * (i % 3)), NightOrder + 1));
        }

        bedtime.ms_sky = [.. sky];
        bedtime.ms_dusk = ShellScene.Fitted("Dusk", go.Transform, "bedtime/moon", new Vector3(-0.7f, 0.84f, 0), 0.22f, NightOrder + 1);
        bedtime.c_keys = [Key(camera, true), Key(camera, false)];
        bedtime.f_Init(start.TimeLimitMinutes);
        return bedtime;
    }

    /// <summary>A choice key: "+10" on a key for ten more minutes, the close mark for quitting.</summary>
    private static C_BedtimeKey Key(Transform camera, bool more)
    {
        var go = SceneKit.Obj(more ? "BedtimeMore" : "BedtimeQuit", camera, new Vector3(more ? -0.35f : 0.35f, 0, KeysLocalZ));
        var key = go.AddComponent<C_BedtimeKey>();
        key.mt_trans = go.Transform;
        key.m_more = more;
        var sr = SceneKit.AddSprite(go, more ? "shell/key" : "shell/close", ShellScene.GateOrder + 20, Layers.Shell);
        var s = 0.4f / MathF.Max(0.01f, MathF.Max(sr.Size.X, sr.Size.Y));
        go.Transform.LocalScale = new Vector3(s, s, 1);
        if (more)
        {
            var label = ShellScene.Text("Label", go.Transform, new Vector3(0, 0.008f, -0.01f), sr.Size * 0.8f, ShellScene.GateOrder + 21, ShellScene.Ink);
            label.FontSize = 64;
            label.Text = "+10";
        }

        SceneKit.AddBox(go, sr.Size * 1.1f);
        return key;
    }
}
