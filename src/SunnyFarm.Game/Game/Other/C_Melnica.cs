using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Windmill sails that turn on their own, 100° a second (or <see cref="m_speed"/>: a big wheel turns slower).</summary>
public sealed class C_Melnica : Component
{
    public float m_speed = 100;

    protected override void Update() => Transform.LocalAngle += m_speed * Time.DeltaTime;
}
