/*
 * Keeps one registered C_UI per thread and works the screen buttons through it. f_Init claims that
 * slot, fits the edge anchors to the camera and starts the touch controller; the static methods
 * that loop over or index the buttons do nothing until then. A tapped button ends in f_Clik, which
 * turns its E_Button into a level choice, a sound or voice call, or a window.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The eight screen buttons: kept at the screen edges, shown and hidden for the levels, and their actions.</summary>
public sealed class C_UI : Component
{
    public C_Button[] c_buttons = [];
    public Transform mt_right = null!;
    public Transform mt_left = null!;
    public C_TouchController c_touch = null!;

    [ThreadStatic]
    public static C_UI? _get;

    static C_UI() => StaticReset.Register(() => _get = null);

    public void f_Init()
    {
        // Placement and touch setup run only while no instance is registered; later calls just
        // initialise the buttons again.
        if (_get is null)
        {
            _get = this;
            if (World.MainCamera is { } cam)
            {
                Transform.SetParent(cam.Transform, false);
                Transform.LocalPosition = new Vector3(0, 0, 2);
                var left = cam.ScreenToWorldPoint(Vector3.Zero).X;
                mt_left.Position = new Vector3(left, 0, mt_left.Position.Z);
                // Mirroring the left edge gives the right one only while the camera is centred on
                // x 0: left -1.78 puts this anchor at 1.78.
                mt_right.Position = new Vector3(-left, 0, mt_right.Position.Z);
            }

            c_touch.f_Init();
        }

        f_InitButtons();
    }

    public static void f_InitButtons()
    {
        if (_get is null)
        {
            return;
        }

        foreach (var b in _get.c_buttons)
        {
            b.f_Init();
        }
    }

    public static void f_ActivButton(E_Button _enum, bool _activ)
    {
        // The enum value is the index, so c_buttons must follow the order of E_Button; a value
        // outside the array is ignored.
        var i = (int)_enum;
        if (_get is not null && i >= 0 && i < _get.c_buttons.Length)
        {
            _get.c_buttons[i].f_Activ(_activ);
        }
    }

    public static void f_DacitvButtons()
    {
        if (_get is null)
        {
            return;
        }

        foreach (var b in _get.c_buttons)
        {
            b.f_Activ(false);
        }
    }

    public static void f_Clik(E_Button _enum)
    {
        var gm = C_GameMananger._get;
        switch (_enum)
        {
            case E_Button.play:
                gm?.f_ChoiseLevel(E_Levels.map);
                break;
            case E_Button.sound:
                C_Sound._get?.f_SetSound(true);
                // The press blocked touch input, and this case stays on the same screen, so it
                // asks for input back itself.
                C_TouchController.f_DoneTouch(true);
                break;
            case E_Button.voice:
                C_Sound._get?.f_SetVoice(true);
                C_TouchController.f_DoneTouch(true);
                break;
            case E_Button.backStart:
                gm?.f_ChoiseLevel(E_Levels.start);
                break;
            case E_Button.backMap:
                gm?.f_ChoiseLevel(E_Levels.map);
                break;
            case E_Button.nextRoad:
                gm?.a_usedLevel?.f_Clik();
                break;
            case E_Button.medals:
                C_WindowMedals._get?.f_Activ(true);
                break;
            case E_Button.backFair:
                gm?.f_ChoiseLevel(E_Levels.fair);
                break;
        }
    }
}
