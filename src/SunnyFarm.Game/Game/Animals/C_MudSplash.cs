using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// A burst of mud drops flying up and out of a puddle; it plays each time it is switched on and switches itself
/// off when the drops have landed (0.3 s), so the next splash can show it again.
/// </summary>
public sealed class C_MudSplash : Component
{
    public const float Length = 0.3f;

    private readonly List<(Transform Drop, Vector2 Velocity)> _drops = [];
    private float _time;

    /// <summary>Makes the drops, at a sorting order.</summary>
    public void f_Build(int _order)
    {
        Vector2[] velocities = [new(-0.9f, 1.6f), new(-0.4f, 2.1f), new(0.1f, 2.3f), new(0.5f, 2.0f), new(0.95f, 1.5f)];
        foreach (var v in velocities)
        {
            var sr = SceneKit.SpriteObj("drop", Transform, "characters/mud_drop", Vector3.Zero, _order);
            _drops.Add((sr.Transform, v));
        }
    }

    protected override void OnEnable()
    {
        _time = 0;
        Place();
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (_time >= Length)
        {
            GameObject.SetActive(false);
            return;
        }

        Place();
    }

    private void Place()
    {
        foreach (var (drop, v) in _drops)
        {
            var p = (v * _time) + new Vector2(0, -6f * _time * _time);
            drop.LocalPosition = new Vector3(p, 0);
            var s = 0.6f + (_time / Length * 0.4f);
            drop.LocalScale = new Vector3(s, s, 1);
        }
    }
}
