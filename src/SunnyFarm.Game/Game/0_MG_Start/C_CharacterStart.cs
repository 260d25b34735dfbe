using System.Numerics;

namespace SunnyFarm.Game.Levels.Start;

/// <summary>A figure standing on the start screen: a tap makes it cheer, and nothing else.</summary>
public sealed class C_CharacterStart : A_Animation, I_Touch
{
    public I_Touch? f_Down(Vector2 _pos)
    {
        f_HappyRandom();
        return this;
    }

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
    }
}
