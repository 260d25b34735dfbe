using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Tractor;

/// <summary>
/// A small tractor of the meadow, seen from above; it drives along its own up axis. The child's tractor drives
/// while the wheel is held; the two others roam near it by themselves and come back when they drift away. A bump
/// into a fence, a pond, a tree or another tractor turns it round; it scatters the animal groups it drives into
/// and picks up the things it drives over.
/// </summary>
/// <remarks>
/// Its body is held outside what is solid on the meadow (see <see cref="f_IsSolid"/>), not outside the screen's
/// buttons that it may drive under.
/// </remarks>
public sealed class C_TractorSmall : Component
{
    /// <summary>The name of everything a tractor bounces off (fences, ponds, trees, bushes).</summary>
    public const string Ground = "Ground";

    /// <summary>The name of a group of sheep (they bleat when the child's tractor comes).</summary>
    public const string Sheep = "Sheep";

    public const float MaxSpeed = 1;

    /// <summary>Nearer than this to the camera, a roaming tractor turns at random; farther, it heads back.</summary>
    public const float Roam = 3;

    public Transform mt_trans = null!;
    public float m_speed;
    public float m_speedWork = 0.8f;
    public bool m_player;
    public bool m_avtomat;
    public float m_timeRandom;

    public void f_SetPlayer(bool _player, bool _left)
    {
        m_player = _player;
        m_avtomat = false;
        StopCoroutine(nameof(IEWait));
        mt_trans.LocalPosition = _player ? Vector3.Zero : new Vector3(_left ? -1 : 1, 0, 0);
        if (!_player)
        {
            StartCoroutine(nameof(IEWait), IEWait());
        }

        f_Rotate(0);
    }

    /// <summary>A second's wait at the start, then off on its own.</summary>
    public IEnumerator IEWait()
    {
        yield return new WaitForSeconds(1);
        m_timeRandom = Random.Range(0.5f, 3f);
        m_avtomat = true;
    }

    /// <summary>One frame of driving: speeding up to the top speed, along its heading.</summary>
    public void f_Muve()
    {
        m_speed = MathF.Min(m_speed + (m_speedWork * Time.DeltaTime), MaxSpeed);
        mt_trans.Position += new Vector3(mt_trans.Up * (m_speed * Time.DeltaTime), 0);
    }

    /// <summary>What a tractor cannot drive into: the meadow's fences, ponds, trees and bushes, and the other tractors.</summary>
    public static bool f_IsSolid(Collider2D _other) =>
        _other.GameObject.Name == Ground || _other.GameObject.GetComponent<C_TractorSmall>() is not null;

    public void f_Rotate(float _direction) => mt_trans.LocalEulerAngles = new Vector3(0, 0, _direction);

    /// <summary>Letting go of the wheel only stops the driving frames: the tractor keeps its speed for the next hold.</summary>
    public void f_Stop()
    {
    }

    protected override void Update()
    {
        if (!m_avtomat)
        {
            return;
        }

        f_Muve();
        m_timeRandom -= Time.DeltaTime;
        if (m_timeRandom > 0 || World.MainCamera is not { } cam)
        {
            return;
        }

        var c = cam.Transform.Position;
        var p = mt_trans.Position;
        if (Vector2.Distance(c.XY(), p.XY()) < Roam)
        {
            f_Rotate(Random.Range(-180, 180));
            m_timeRandom = Random.Range(3, 6);
        }
        else
        {
            var local = mt_trans.InverseTransformPoint(new Vector3(c.X, c.Y, p.Z));
            mt_trans.Rotate((MathF.Atan2(local.Y, local.X) * 57.29578f) - 90);
            m_timeRandom = 4;
        }
    }

    /// <summary>
    /// A roaming tractor that comes within <paramref name="_reach"/> of <paramref name="_at"/> (the wheel's corner of
    /// the screen) heading into it turns back towards the camera, so that it never drives under the wheel.
    /// </summary>
    public void f_KeepOff(Vector2 _at, float _reach)
    {
        var p = mt_trans.Position.XY();
        if (!m_avtomat || Vector2.Distance(p, _at) > _reach || Vector2.Dot(mt_trans.Up, _at - p) <= 0 || World.MainCamera is not { } cam)
        {
            return;
        }

        var c = cam.Transform.Position;
        var local = mt_trans.InverseTransformPoint(new Vector3(c.X, c.Y, mt_trans.Position.Z));
        mt_trans.Rotate((MathF.Atan2(local.Y, local.X) * 57.29578f) - 90);
        m_timeRandom = 4;
    }

    protected override void OnCollisionEnter2D(Collider2D other) => f_Contact(other);

    protected override void OnTriggerEnter2D(Collider2D other) => f_Contact(other);

    /// <summary>What the tractor ran into: a bump turns it round, a group scatters, a thing is picked up.</summary>
    public void f_Contact(Collider2D _other)
    {
        var go = _other.GameObject;
        if (f_IsSolid(_other))
        {
            if (m_player)
            {
                C_Sound.f_Clik(EffectId.TractorBumps);
            }

            f_Rotate(-mt_trans.LocalEulerAngles.Z);
            return;
        }

        if (go.GetComponent<C_TractorDetect>() is { } group)
        {
            if (m_player && go.Name == Sheep)
            {
                C_Sound.f_Clik(Random.Range(EffectId.SheepStartled, EffectId.SheepStartledEnd));
            }

            group.f_Detect();
            return;
        }

        go.GetComponent<C_ItemsTractor>()?.f_Detect(m_player);
    }
}
