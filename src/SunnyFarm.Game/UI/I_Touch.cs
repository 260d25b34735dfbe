using System.Numerics;

namespace SunnyFarm.Game;

/// <summary>A touch receiver: the object it sits on needs a collider.</summary>
public interface I_Touch
{
    /// <summary>A finger landed on the receiver; returns the receiver of the rest of the gesture (or none).</summary>
    I_Touch? f_Down(Vector2 _pos);

    void f_Drag(Vector2 _pos);

    void f_Up(Vector2 _pos);
}
