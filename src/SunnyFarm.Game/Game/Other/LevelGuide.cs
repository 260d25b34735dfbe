using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>What the care levels share around their guide: asking the chosen guide for a line, whether the level is the one being played, and the screen's edge.</summary>
public static class LevelGuide
{
    /// <summary>The chosen guide says a line, then calls the listener with the instrument number (at once when there is no guide).</summary>
    public static void f_Say(C_CharactersGame[] _guides, int _voice, int _instrument, C_CharactersGame.f_ListenerDone _listener)
    {
        var id = (int)(C_CharacterController._get?.e_character ?? E_Character.Zaza);
        if (id >= 0 && id < _guides.Length)
        {
            _guides[id].f_SetWork(_voice, _instrument, _listener);
        }
        else
        {
            _listener(_instrument);
        }
    }

    /// <summary>
    /// True while <paramref name="_level"/> is the level being played, also in the frame it is entered (the manager
    /// names it the active level only once its opening has begun, and a guide without voice answers within it).
    /// </summary>
    public static bool f_Live(A_Level _level) =>
        _level.f_IsUsed() || (_level.GameObject.ActiveInHierarchy && C_GameMananger._get?.a_usedLevel is not { GameObject.ActiveInHierarchy: true });

    /// <summary>The world x of the screen's left edge.</summary>
    public static float f_LeftEdge() =>
        World.Current?.MainCamera is { } cam ? cam.ScreenToWorldPoint(Vector3.Zero).X : -SceneKit.FullWidth / 2;

    /// <summary>The three guides of a level below <paramref name="_parent"/>, by <see cref="E_Character"/>.</summary>
    public static C_CharactersGame[] f_BuildGuides(Transform _parent, int _order)
    {
        var guides = new C_CharactersGame[GuideFigures.Count];
        for (var i = 0; i < GuideFigures.Count; i++)
        {
            var figure = GuideFigures.Build(i, _parent, _order);
            var guide = figure.Root.AddComponent<C_CharactersGame>();
            guide.f_Setup(figure.Animator, figure.Shown, figure.Hidden);
            guides[i] = guide;
        }

        return guides;
    }

    /// <summary>Of a level's two backgrounds, the first is shown when <paramref name="_first"/>, else the second.</summary>
    public static void f_ShowFirst(GameObject[] _bg, bool _first)
    {
        for (var i = 0; i < _bg.Length && i < 2; i++)
        {
            _bg[i].SetActive((i == 0) == _first);
        }
    }

    /// <summary>Puts a holder at world x <paramref name="_x"/>, its y and z kept.</summary>
    public static void f_PlaceX(Transform? _holder, float _x)
    {
        if (_holder is not null)
        {
            var p = _holder.Position;
            _holder.Position = new Vector3(_x, p.Y, p.Z);
        }
    }
}
