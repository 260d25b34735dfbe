using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Turns the award's ray of light slowly while it shines.</summary>
public sealed class C_LightTurn : Component
{
    public float m_speed = 20f;

    protected override void Update() => Transform.LocalAngle += m_speed * Time.DeltaTime;
}
