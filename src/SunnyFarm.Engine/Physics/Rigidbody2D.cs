namespace SunnyFarm.Engine;

/// <summary>Marks a moving body: its collider gets collision contacts and is pushed out of solid colliders.</summary>
public sealed class Rigidbody2D : Behaviour
{
    public bool PushOut { get; set; } = true;

    /// <summary>When set, the body is pushed out only of the solid colliders this accepts (it still gets their contacts).</summary>
    public Func<Collider2D, bool>? Solid { get; set; }
}
