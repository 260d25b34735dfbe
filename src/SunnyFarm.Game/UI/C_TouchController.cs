using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The game's touch dispatcher: one gesture at a time, from the first collider under a new finger to its lift.
/// It can be blocked as a whole; a blocked or re-enabled dispatcher drops the gesture without an up. While a shell
/// panel holds it (the parental gate is open) it stays blocked, and what the game asks for meanwhile is kept for
/// the moment the panel lets go.
/// </summary>
public sealed class C_TouchController : A_TouchDispatcher<I_Touch>
{
    /// <summary>A shell panel holds the game's input.</summary>
    public bool m_hold;

    /// <summary>While held: the input state the game will have when the hold ends.</summary>
    public bool m_holdClik;

    [ThreadStatic]
    public static C_TouchController? _get;

    static C_TouchController() => StaticReset.Register(() => _get = null);

    public void f_Init()
    {
        _get ??= this;
        m_clik = false;
        f_TouchChanged(false);
    }

    public static void f_DoneTouch(bool _clik)
    {
        if (_get is not { } t)
        {
            return;
        }

        if (t.m_hold)
        {
            t.m_holdClik = _clik;
            return;
        }

        t.f_SetTouch(_clik);
    }

    /// <summary>
    /// A shell panel takes the game's input (true) or gives it back (false). Taking it remembers the game's state,
    /// ends a gesture in progress with an up (a dragged tool goes home) and blocks; giving it back restores the
    /// state the game has asked for since. Taking it twice, or giving back what was not taken, changes nothing.
    /// </summary>
    public static void f_Hold(bool _hold)
    {
        if (_get is not { } t || t.m_hold == _hold)
        {
            return;
        }

        if (_hold)
        {
            t.m_holdClik = t.m_clik;
            t.f_Breack();
            t.f_SetTouch(false);
            t.m_hold = true;
            return;
        }

        t.m_hold = false;
        t.f_SetTouch(t.m_holdClik);
    }

    protected override I_Touch? f_ReceiverOf(GameObject _hit) => _hit.GetComponent<I_Touch>();

    protected override bool f_KeepsItsArea(I_Touch _receiver) => _receiver is C_Button;

    protected override I_Touch? f_SendDown(I_Touch _receiver, Vector2 _pos) => _receiver.f_Down(_pos);

    protected override void f_SendDrag(I_Touch _receiver, Vector2 _pos) => _receiver.f_Drag(_pos);

    protected override void f_SendUp(I_Touch _receiver, Vector2 _pos) => _receiver.f_Up(_pos);

    protected override void f_TouchChanged(bool _enabled) => World.Trace.Write("touch", ("enabled", _enabled));

    protected override void f_Gesture(string _kind, Vector2 _pos, I_Touch _receiver) =>
        World.Trace.Write("gesture", ("kind", _kind), ("x", _pos.X), ("y", _pos.Y), ("receiver", (_receiver as Component)?.GameObject.Name));
}
