using System.Numerics;

namespace SunnyFarm.Game;

/// <summary>A receiver of the shell's own dispatcher (the gate's keys, its close button, the strip, the lock mark).</summary>
public interface _Touch
{
    /// <summary>A finger landed on the receiver; returns the receiver of the rest of the gesture (or none).</summary>
    _Touch? f_Down(Vector2 _pos);

    void f_Drag(Vector2 _pos);

    void f_Up(Vector2 _pos);
}
