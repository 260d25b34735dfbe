using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The shell's touch dispatcher, beside the game's and on its rules, for the shell's own receivers. It starts
/// enabled; the shell's panels block it while they fade or slide.
/// </summary>
public sealed class _TouchController : A_TouchDispatcher<_Touch>
{
    [ThreadStatic]
    public static _TouchController? _get;

    static _TouchController() => StaticReset.Register(() => _get = null);

    public void f_Init()
    {
        _get ??= this;
        f_DoneTouch(true);
    }

    public static void f_DoneTouch(bool _clik) => _get?.f_SetTouch(_clik);

    protected override _Touch? f_ReceiverOf(GameObject _hit) => _hit.GetComponent<_Touch>();

    protected override _Touch? f_SendDown(_Touch _receiver, Vector2 _pos) => _receiver.f_Down(_pos);

    protected override void f_SendDrag(_Touch _receiver, Vector2 _pos) => _receiver.f_Drag(_pos);

    protected override void f_SendUp(_Touch _receiver, Vector2 _pos) => _receiver.f_Up(_pos);

    protected override void f_Gesture(string _kind, Vector2 _pos, _Touch _receiver) =>
        World.Trace.Write("shell", ("kind", _kind), ("x", _pos.X), ("y", _pos.Y), ("receiver", (_receiver as Component)?.GameObject.Name));
}
