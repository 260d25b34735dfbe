using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Keeps what it carries (a thought bubble) the right way round and at its own size when the animal turns or grows.</summary>
public sealed class C_FaceUp : Component
{
    protected override void Update()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            return;
        }

        var s = parent.LocalScale;
        var x = MathF.Abs(s.X) > 1e-4f ? 1f / s.X : 1f;
        var y = MathF.Abs(s.Y) > 1e-4f ? 1f / MathF.Abs(s.Y) : 1f;
        Transform.LocalScale = new Vector3(x, y, 1);
    }
}
