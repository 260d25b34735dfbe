using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The hint hand: after three seconds without a touch it shows the latest requested gesture, a tap again and
/// again or a press-and-drag (or a quick swipe), in a loop, until the child presses the screen. Each time the hand
/// shows, the trace records the gesture (<c>hint</c>: tap, drag or swipe).
/// </summary>
public sealed class C_Help : Component
{
    public const float Wait = 3f;

    /// <summary>Where the hand waits, hidden, before it shows.</summary>
    public static readonly Vector2 WaitPos = new(0, -2);

    public A_ActivObj? c_finger;
    public SpriteRenderer? ms_sr;
    public Sprite?[] ms_sprite = [];
    public GameObject? mg_particle;
    public S_HelpDirection s_help;
    public S_HelpDirectionEmpty s_helpEmpty;
    public S_HelpClik s_clik;
    public bool m_work;

    /// <summary>The latest request is a swipe: the hand sweeps quickly from one point to the other.</summary>
    public bool m_swipe;

    /// <summary>The kind of the latest request (what the running hint shows).</summary>
    public S_InfoHelp s_info;

    private long m_requestFrame = -1;

    [ThreadStatic]
    public static C_Help? _get;

    static C_Help() => StaticReset.Register(() => _get = null);

    public void f_Init()
    {
        _get ??= this;
        m_work = false;
        StopAllCoroutines();
        if (mg_particle is not null)
        {
            mg_particle.SetActive(false);
        }

        c_finger?.f_Init();
        f_SetPicture(0);
    }

    public static void f_Help(S_HelpClik _clik)
    {
        if (_get is not { } h)
        {
            return;
        }

        h.s_clik = _clik;
        h.f_Request(new S_InfoHelp(Vector2.Zero, true, false));
    }

    public static void f_Help(S_HelpDirection _direction)
    {
        if (_get is not { } h)
        {
            return;
        }

        h.s_help = _direction;
        h.f_Request(new S_InfoHelp(_direction.mt_direction.Position.XY(), false, false));
    }

    public static void f_Help(S_HelpDirectionEmpty _direction)
    {
        if (_get is not { } h)
        {
            return;
        }

        h.s_helpEmpty = _direction;
        h.f_Request(new S_InfoHelp(_direction.mt_direction, false, true));
    }

    /// <summary>A swipe across the screen, from <paramref name="_from"/> to <paramref name="_to"/> (world points).</summary>
    public static void f_Swipe(Vector2 _from, Vector2 _to)
    {
        f_Help(new S_HelpDirectionEmpty(_from, _to));
        if (_get is { m_work: true } h)
        {
            h.m_swipe = true;
        }
    }

    /// <summary>The gesture the latest request shows, as the trace names it.</summary>
    public string f_Gesture() => s_info.m_clik ? "tap" : m_swipe ? "swipe" : "drag";

    /// <summary>The gesture of the latest request while a hint is waiting or playing; null when there is none.</summary>
    public S_HelpShown? f_GetRequest()
    {
        if (!m_work)
        {
            return null;
        }

        var start = f_Start(s_info);
        return new S_HelpShown(s_info.m_clik, start, s_info.m_clik ? start : f_End(s_info));
    }

    /// <summary>The gesture the hand is showing now; null while it is hidden or waiting.</summary>
    public S_HelpShown? f_GetShown() => f_IsShown() ? f_GetRequest() : null;

    public bool f_IsShown() => m_work && c_finger is not null && c_finger.GameObject.ActiveSelf && c_finger.m_activ;

    private void f_Request(S_InfoHelp _info)
    {
        // The newest request replaces whatever runs, so one hand shows one path.
        StopAllCoroutines();
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (c_finger is not null && c_finger.GameObject.ActiveSelf)
        {
            c_finger.f_Init();
        }

        if (mg_particle is not null)
        {
            mg_particle.SetActive(false);
        }

        f_SetPicture(0);
        s_info = _info;
        m_swipe = false;
        m_requestFrame = Time.FrameCount;
        f_Place(WaitPos);
        StartCoroutine(nameof(IEWait), IEWait(_info));
    }

    public IEnumerator IEWait(S_InfoHelp _info)
    {
        m_work = true;
        yield return new WaitForSeconds(Wait);
        World.Trace.Write("hint", ("gesture", f_Gesture()));
        c_finger?.f_Activ(true);
        StartCoroutine(nameof(IEClik), IEClik(_info));
    }

    public IEnumerator IEClik(S_InfoHelp _info)
    {
        yield return new WaitForSeconds(1);
        f_SetPicture(1);
        f_Place(f_Start(_info));
        if (mg_particle is not null)
        {
            // Off and on again, so the ring bursts at every press.
            mg_particle.SetActive(false);
            mg_particle.SetActive(true);
        }

        yield return new WaitForSeconds(1);
        if (_info.m_clik)
        {
            f_SetPicture(0);
            StartCoroutine(nameof(IEClik), IEClik(_info));
        }
        else
        {
            StartCoroutine(nameof(IEMuve), IEMuve(_info));
        }
    }

    public IEnumerator IEMuve(S_InfoHelp _info)
    {
        var start = f_Start(_info);
        var end = f_End(_info);
        var x = C_Curve.f_GetCurve(start.X, end.X);
        var y = C_Curve.f_GetCurve(start.Y, end.Y);
        yield return Tween.Step(m_swipe ? 3 : 1, step =>
        {
            f_Place(new Vector2(x.Evaluate(step), y.Evaluate(step)));
        });

        f_SetPicture(0);
        yield return new WaitForSeconds(1);
        f_Place(f_Start(_info));
        StartCoroutine(nameof(IEClik), IEClik(_info));
    }

    public IEnumerator IEWaitDone()
    {
        c_finger?.f_Activ(false);
        yield return new WaitForSeconds(1);
        f_Init();
    }

    protected override void Update()
    {
        // The press that made a request (a tap that started a step) does not end it.
        if (!m_work || !World.Input.PointerDown || Time.FrameCount == m_requestFrame)
        {
            return;
        }

        m_work = false;
        StopAllCoroutines();
        if (c_finger is not null && c_finger.GameObject.ActiveSelf)
        {
            StartCoroutine(nameof(IEWaitDone), IEWaitDone());
        }
        else
        {
            f_Init();
        }
    }

    private Vector2 f_Start(S_InfoHelp _info) =>
        _info.m_clik ? Offset(s_clik.mt_start, s_clik.m_offsetStart)
        : _info.m_empty ? s_helpEmpty.mt_start
        : Offset(s_help.mt_start, s_help.m_offsetStart);

    private Vector2 f_End(S_InfoHelp _info) =>
        _info.m_empty ? s_helpEmpty.mt_direction : Offset(s_help.mt_direction, s_help.m_offsetDirection);

    private static Vector2 Offset(Transform? _t, float _dy) =>
        _t is null ? Vector2.Zero : _t.Position.XY() + new Vector2(0, _dy);

    private void f_Place(Vector2 _pos)
    {
        if (c_finger is null)
        {
            return;
        }

        var t = c_finger.Transform;
        t.Position = new Vector3(_pos, t.Position.Z);
    }

    private void f_SetPicture(int _id)
    {
        if (ms_sr is not null && _id < ms_sprite.Length && ms_sprite[_id] is { } sprite)
        {
            ms_sr.Sprite = sprite;
        }
    }
}
