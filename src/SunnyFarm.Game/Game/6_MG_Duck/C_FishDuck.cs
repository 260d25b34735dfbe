using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Duck;

/// <summary>The fish: it comes up in the zone of one duck and swims about; tapped, that duck swims over and eats it.</summary>
public sealed class C_FishDuck : Component, I_Touch
{
    public C_Duck[] c_duck = [];
    public Transform mt_trans = null!;
    public BoxCollider2D? mc_collider;
    public S_FishInfo[] s_fish = [];

    /// <summary>One zone per duck: x and y the range of local x, z the local y, w the base sorting order.</summary>
    public Vector4[] m_pos = [];
    public int m_idRandom;

    private int _look = -1;

    public void f_Init()
    {
        foreach (var look in s_fish)
        {
            look.f_Activ(false);
        }

        _look = -1;
        f_ActivCollider(false);
        mt_trans.GameObject.SetActive(false);
    }

    public void f_Activ()
    {
        if (m_pos.Length == 0)
        {
            return;
        }

        m_idRandom = Random.Range(0, m_pos.Length);
        var zone = m_pos[m_idRandom];
        mt_trans.LocalPosition = new Vector3(Random.Range(zone.X, zone.Y), zone.Z, mt_trans.LocalPosition.Z);
        mt_trans.GameObject.SetActive(true);
        StartCoroutine(nameof(IEActiv), IEActiv());
        C_Help.f_Help(new S_HelpClik(mt_trans, 0));
    }

    /// <summary>A look at random fades in over half a second at the zone's depth; then it swims and can be tapped.</summary>
    public IEnumerator IEActiv()
    {
        if (s_fish.Length == 0)
        {
            yield break;
        }

        _look = Random.Range(0, s_fish.Length);
        var look = s_fish[_look];
        look.f_SetOrder((int)m_pos[m_idRandom].W);
        look.f_Activ(true);
        yield return Tween.Step(2, alpha => look.f_SetColor(MathF.Min(alpha, 1)));

        StartCoroutine(nameof(IEWait), IEWait());
        f_ActivCollider(true);
    }

    public IEnumerator IEWait()
    {
        while (true)
        {
            var to = Random.Range(-0.6f, 0.6f);
            mt_trans.LocalScale = to > mt_trans.LocalPosition.X ? Vector3.One : new Vector3(-1, 1, 1);
            yield return Tween.Step(C_Curve.f_GetCurve(mt_trans.LocalPosition.X, to), 0.2f, x => mt_trans.LocalPosition = mt_trans.LocalPosition with { X = x });
        }
    }

    protected override void Update()
    {
        // The tail swishes while the fish swims.
        if (_look >= 0 && s_fish[_look].mg_fish.Transform.Find("Tail") is { } tail)
        {
            tail.LocalAngle = 14 * MathF.Sin(World.Time.Time * 9);
        }
    }

    public void f_ActivCollider(bool _activ)
    {
        if (mc_collider is not null)
        {
            mc_collider.Enabled = _activ;
        }
    }

    public I_Touch? f_Down(Vector2 _pos)
    {
        StopCoroutine(nameof(IEWait));
        C_Particle.f_Clik(mt_trans.Position.XY());
        f_ActivCollider(false);
        f_WorkChicken();
        return this;
    }

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
    }

    /// <summary>The duck of the fish's zone comes for it, however far it swam.</summary>
    public void f_WorkChicken()
    {
        if (m_idRandom >= 0 && m_idRandom < c_duck.Length)
        {
            c_duck[m_idRandom].f_SetFish(this);
        }
    }
}
