using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Windmill sails that turn on their own, 100° a second.</summary>
public sealed class C_Melnica : Component
{
    protected override void Update() => Transform.LocalAngle += 100 * Time.DeltaTime;
}
