using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// A level whose game is still to come: a plain coloured background and the way back, so that every switch of
/// the game works meanwhile.
/// </summary>
public abstract class C_LevelPlaceholder : A_Level
{
    public E_Button[] m_buttons = [E_Button.backMap];
    public int m_music;

    public override IEnumerator IEActiv()
    {
        C_Sound._get?.f_SetBG(m_music, false);
        yield return null;
        foreach (var b in m_buttons)
        {
            C_UI.f_ActivButton(b, true);
        }

        C_TouchController.f_DoneTouch(true);
    }

    /// <summary>Builds a placeholder level object with its background.</summary>
    public static T Build<T>(Transform parent, E_Levels level, Color background, params E_Button[] buttons)
        where T : C_LevelPlaceholder, new()
    {
        var go = SceneKit.Obj("Level_" + level, parent);
        SceneKit.FullScreen("Background", go.Transform, "ui/white", background, -100, Layers.World);
        var l = go.AddComponent(new T());
        if (buttons.Length > 0)
        {
            l.m_buttons = buttons;
        }

        return l;
    }
}
