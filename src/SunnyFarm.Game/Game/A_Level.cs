using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The base of every level: reset, enter, opening sequence, progress reports from the level's objects, the
/// background zoom and the draw-order set-up of its layered objects.
/// </summary>
public abstract class A_Level : Component
{
    public C_OrderLeyer[] c_order = [];
    public Transform? mt_scaleBG;
    public int m_idStep;

    public virtual void f_Init()
    {
        if (mt_scaleBG is not null)
        {
            mt_scaleBG.LocalScale = Vector3.One;
            mt_scaleBG.LocalPosition = Vector3.Zero;
        }

        GameObject.SetActive(false);
    }

    public virtual A_Level f_Activ()
    {
        GameObject.SetActive(true);
        StartCoroutine(nameof(IEActiv), IEActiv());
        return this;
    }

    public abstract IEnumerator IEActiv();

    public virtual void f_ActivInstrument(int _idInstrument)
    {
    }

    /// <summary>
    /// A_FarmAnimal.IEHappy calls this with 0; if the override gives that animal a new command, the
    /// animal does not walk on by itself.
    /// </summary>
    public virtual void f_Clik(int _step)
    {
    }

    public virtual void f_Clik()
    {
    }

    public virtual bool f_Check() => true;

    /// <summary>True while this is the manager's active level; progress reports to any other level are ignored.</summary>
    public bool f_IsUsed() => C_GameMananger._get?.a_usedLevel == this && GameObject.ActiveInHierarchy;

    public virtual IEnumerator IEScaleBG(S_ScaleBGInfo _info)
    {
        var bg = mt_scaleBG;
        if (bg is not null)
        {
            var scale = C_Curve.f_GetCurve(bg.LocalScale.X, _info.m_scale);
            var x = C_Curve.f_GetCurve(bg.LocalPosition.X, _info.m_pos.X);
            var y = C_Curve.f_GetCurve(bg.LocalPosition.Y, _info.m_pos.Y);
            yield return Tween.Step(1, step =>
            {
                var s = scale.Evaluate(step);
                bg.LocalScale = new Vector3(s, s, 1);
                bg.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), 0);
            });
        }
        else
        {
            yield return new WaitForSeconds(1);
        }

        f_DoneScale();
        C_TouchController.f_DoneTouch(true);
    }

    public virtual void f_DoneScale()
    {
    }

    /// <summary>
    /// Ends with the level still shown; in this class f_Init is what hides it.
    /// </summary>
    public virtual IEnumerator IEDiactiv()
    {
        C_UI.f_DacitvButtons();
        yield return new WaitForSeconds(1);
    }

    public virtual void f_SetOrder() => f_SetOrder(c_order);

    /// <summary>Orders a group of layered objects by depth among themselves: nearer ones draw over those behind.</summary>
    public static void f_SetOrder(C_OrderLeyer[] _group)
    {
        if (_group.Length == 0)
        {
            return;
        }

        var depths = new float[_group.Length];
        for (var i = 0; i < _group.Length; i++)
        {
            depths[i] = _group[i].Transform.Position.Z;
        }

        for (var i = 0; i < _group.Length; i++)
        {
            _group[i].f_Init((float[])depths.Clone());
        }
    }

    public virtual void f_SetRandom()
    {
    }

    public void f_SetScale(float _scale, Vector2 _pos)
    {
        C_TouchController.f_DoneTouch(false);
        StartCoroutine(nameof(IEScaleBG), IEScaleBG(new S_ScaleBGInfo(_scale, _pos)));
    }

    /// <summary>
    /// True while this is the level being played, also in the frame it is entered (the manager names it the
    /// active level only once its opening has begun, and a guide without voice answers within that opening).
    /// </summary>
    protected bool f_Live() =>
        f_IsUsed() || (GameObject.ActiveInHierarchy && C_GameMananger._get?.a_usedLevel is not { GameObject.ActiveInHierarchy: true });

    /// <summary>The chosen guide of <paramref name="_guides"/> says a line, then calls the listener with the instrument number.</summary>
    protected static void f_Guide(C_CharactersGame[] _guides, int _voice, int _instrument, C_CharactersGame.f_ListenerDone _listener)
    {
        if (C_CharactersGame.f_Chosen(_guides) is { } guide)
        {
            guide.f_SetWork(_voice, _instrument, _listener);
        }
        else
        {
            _listener(_instrument);
        }
    }

    /// <summary>The chosen guide says <paramref name="_voice"/> and then hands out tool <paramref name="_tool"/>; the game is at step <paramref name="_step"/>.</summary>
    protected void f_NextTool(C_CharactersGame[] _guides, int _voice, int _tool, int _step)
    {
        f_Guide(_guides, _voice, _tool, f_ActivInstrument);
        m_idStep = _step;
    }

    /// <summary>Starts <paramref name="_routine"/> once: later calls, however often a tool reports, find <paramref name="_started"/> set.</summary>
    protected void f_StartOnce(ref bool _started, string _name, IEnumerator _routine)
    {
        if (_started)
        {
            return;
        }

        _started = true;
        StartCoroutine(_name, _routine);
    }

    /// <summary>
    /// The guides wait just beyond the right edge of the screen, at their parent (its y and z kept), hidden; the
    /// tools rest 0.4 inside that edge, at theirs.
    /// </summary>
    /// <remarks>
    /// A guide then stands 1.0 inside the right edge, but never left of <paramref name="_nearest"/> (world x): on a
    /// narrow screen a level keeps it beside the animal up close this way. Returns the world x where it stands.
    /// </remarks>
    protected static float f_PlaceGuides(Transform? _parent, C_CharactersGame[] _guides, float _nearest = float.NegativeInfinity)
    {
        var x = C_CharactersGame.f_ParentX(f_LeftEdge(), _nearest);
        if (_parent is not null)
        {
            var p = _parent.Position;
            _parent.Position = new Vector3(x, p.Y, p.Z);
        }

        foreach (var guide in _guides)
        {
            guide.f_Init();
        }

        return x + C_CharactersGame.StagePlace;
    }

    /// <inheritdoc cref="f_PlaceGuides"/>
    protected static void f_PlaceTools(Transform? _parent)
    {
        if (_parent is not null)
        {
            var p = _parent.Position;
            _parent.Position = new Vector3(-0.4f - f_LeftEdge(), p.Y, p.Z);
        }
    }

    /// <summary>Of a level's two backgrounds, the first is shown when <paramref name="_first"/>, else the second.</summary>
    protected static void f_ShowFirst(GameObject[] _bg, bool _first)
    {
        for (var i = 0; i < _bg.Length && i < 2; i++)
        {
            _bg[i].SetActive((i == 0) == _first);
        }
    }

    /// <summary>The world x of the screen's left edge.</summary>
    public static float f_LeftEdge() =>
        World.Current?.MainCamera is { } cam ? cam.ScreenToWorldPoint(Vector3.Zero).X : -SceneKit.FullWidth / 2;
}
