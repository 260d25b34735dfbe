using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Tractor;

/// <summary>A cloud drifting left over the meadow with its shadow below; once it is well behind the camera it comes in again on the right.</summary>
public sealed class C_CloudsTractors : Component
{
    /// <summary>How far from the camera a cloud leaves and comes in again.</summary>
    public const float Reach = 3;

    public Transform mt_trans = null!;
    public SpriteRenderer ms_sr = null!;
    public Sprite[] ms_sprite = [];
    public SpriteRenderer ms_srShadow = null!;
    public Sprite[] ms_spriteShadow = [];
    public float m_speed;

    protected override void Start()
    {
        var z = mt_trans.LocalPosition.Z;
        mt_trans.LocalPosition = new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), z);
        f_RandomShadow();
    }

    public void f_RandomShadow()
    {
        var a = Random.Range(0, 2);
        if (a < ms_sprite.Length && a < ms_spriteShadow.Length)
        {
            ms_sr.Sprite = ms_sprite[a];
            ms_srShadow.Sprite = ms_spriteShadow[a];
        }

        m_speed = Random.Range(0.1f, 0.5f);
    }

    public void f_Reset()
    {
        var c = World.MainCamera?.Transform.Position ?? Vector3.Zero;
        mt_trans.Position = new Vector3(c.X + Reach, c.Y + Random.Range(-1f, 1f), mt_trans.Position.Z);
        f_RandomShadow();
    }

    protected override void Update()
    {
        mt_trans.LocalPosition -= new Vector3(m_speed * Time.DeltaTime, 0, 0);
        var camera = World.MainCamera?.Transform.Position.X ?? 0;
        if (mt_trans.LocalPosition.X - camera < -Reach)
        {
            f_Reset();
        }
    }
}
