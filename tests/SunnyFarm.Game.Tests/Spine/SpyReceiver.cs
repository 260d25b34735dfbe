/*
 * Stands in for a touchable object and lists the touches it gets, in order, so that a test can
 * compare the sequence. At builds one with a square collider at a chosen place and depth.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>A receiver that writes down what it was sent.</summary>
public sealed class SpyReceiver : Component, I_Touch
{
    public List<string> Calls { get; } = [];

    public Vector2 LastUp { get; private set; }

    public I_Touch? f_Down(Vector2 _pos)
    {
        Calls.Add("down");
        // Answers with itself, not null, as the receiver of the press.
        return this;
    }

    public void f_Drag(Vector2 _pos) => Calls.Add("drag");

    public void f_Up(Vector2 _pos)
    {
        Calls.Add("up");
        LastUp = _pos;
    }

    public static SpyReceiver At(Vector2 p, float z = 0, float size = 0.3f)
    {
        var go = new GameObject("Spy");
        go.Transform.Position = new Vector3(p, z);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(size);
        return go.AddComponent<SpyReceiver>();
    }
}
