using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Keeps a screen-fixed object on the camera (the preloader's screen).</summary>
public sealed class FollowCamera : Component
{
    public Transform? mt_camera;

    protected override void Update()
    {
        if (mt_camera is not null)
        {
            var c = mt_camera.Position;
            Transform.Position = new Vector3(c.X, c.Y, Transform.Position.Z);
        }
    }
}
