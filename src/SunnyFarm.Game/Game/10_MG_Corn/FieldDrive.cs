using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>
/// What the corn field's two machines share: they are driven by holding a finger anywhere (the primary pointer,
/// read directly), their engine starts with a sound and then runs as a loop, and they drive along their row.
/// </summary>
public static class FieldDrive
{
    /// <summary>The primary pointer this frame: pressed, held (also in the frame it was pressed) and lifted.</summary>
    public static (bool Down, bool Held, bool Up) f_Pointer()
    {
        var input = World.Current?.Input;
        return input is null ? default : (input.PointerDown, input.PointerHeld, input.PointerUp);
    }

    /// <summary>
    /// Whether the finger drives <paramref name="_machine"/> this frame: true while it is held (the engine is started in
    /// the first frame of a hold, and <paramref name="_engine"/> set); false otherwise.
    /// </summary>
    public static bool f_Held(Component _machine, ref bool _engine, int _start, int _loop)
    {
        if (!f_Pointer().Held)
        {
            return false;
        }

        if (!_engine)
        {
            _engine = true;
            _machine.StartCoroutine(nameof(IEWorkSound), IEWorkSound(_start, _loop));
        }

        return true;
    }

    /// <summary>A frame's drive along the row, the way the machine faces; true when it faces right.</summary>
    public static bool f_Step(Transform _machine, float _speed)
    {
        var right = _machine.LocalScale.X > 0;
        var p = _machine.LocalPosition;
        _machine.LocalPosition = p with { X = p.X + ((right ? 1 : -1) * _speed * Time.DeltaTime) };
        return right;
    }

    /// <summary>The engine: its start sound, and after 0.9 s its running loop.</summary>
    public static IEnumerator IEWorkSound(int _start, int _loop)
    {
        C_Sound.f_Clik(_start);
        yield return new WaitForSeconds(0.9f);
        C_Sound.f_SetLoop(_loop);
    }

    /// <summary>The engine stops: its loop, and the sound of it dying.</summary>
    public static void f_StopSound(int _stop)
    {
        C_Sound.f_StopLoop();
        C_Sound.f_Clik(_stop);
    }

    /// <summary>Drives <paramref name="_trans"/> along its row to local x <paramref name="_x"/>, <paramref name="_each"/> every frame (the machine at work).</summary>
    public static IEnumerator IEDrive(Transform _trans, float _x, float _speed, Action _each)
    {
        var x = C_Curve.f_GetCurve(_trans.LocalPosition.X, _x);
        yield return Tween.Step(_speed, step =>
        {
            _trans.LocalPosition = _trans.LocalPosition with { X = x.Evaluate(step) };
            _each();
        });
    }

    /// <summary>The driver of the chosen guide among <paramref name="_drivers"/>, if there is one.</summary>
    public static A_Animation? f_Driver(A_Animation?[] _drivers)
    {
        var id = (int)(C_CharacterController._get?.e_character ?? E_Character.Zaza);
        return id >= 0 && id < _drivers.Length ? _drivers[id] : null;
    }
}
