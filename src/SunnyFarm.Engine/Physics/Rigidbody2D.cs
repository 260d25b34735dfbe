namespace SunnyFarm.Engine;

/// <summary>Marks a moving body: its collider gets collision contacts and is pushed out of solid colliders.</summary>
public sealed class Rigidbody2D : Behaviour
{
    public bool PushOut { get; set; } = true;
}
