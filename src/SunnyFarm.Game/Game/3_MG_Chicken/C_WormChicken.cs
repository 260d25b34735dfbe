using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Chicken;

/// <summary>The worm: it pops out of the ground at one of its places; a tap sends the nearest chicken running to it.</summary>
public sealed class C_WormChicken : Component, I_Touch
{
    /// <summary>Only chickens nearer than this count as near; with none that near, the first chicken comes.</summary>
    public const float NearDistance = 5;

    public C_ChickenMuve[] c_chicken = [];
    public GameObject? mg_particle;
    public Transform mt_trans = null!;
    public BoxCollider2D? mc_collider;
    public Vector2[] m_pos = [];

    /// <summary>The worm's picture, which grows out of its hole when it comes up.</summary>
    public Transform? mt_worm;

    public void f_Init()
    {
        StopAllCoroutines();
        if (mc_collider is not null)
        {
            mc_collider.Enabled = false;
        }

        mg_particle?.SetActive(false);
        mt_trans.GameObject.SetActive(false);
    }

    /// <summary>A worm comes up at a random place.</summary>
    public void f_Activ()
    {
        if (mc_collider is not null)
        {
            mc_collider.Enabled = true;
        }

        if (m_pos.Length > 0)
        {
            var p = m_pos[Random.Range(0, m_pos.Length)];
            mt_trans.LocalPosition = new Vector3(p, mt_trans.LocalPosition.Z);
        }

        mt_trans.GameObject.SetActive(true);
        mg_particle?.SetActive(true);
        StartCoroutine(nameof(IEUp), IEUp());
        C_Help.f_Help(new S_HelpClik(mt_trans, 0));
        C_Sound.f_Clik(EffectId.WormPops);
    }

    /// <summary>The worm grows out of the ground with a little wriggle.</summary>
    public IEnumerator IEUp()
    {
        if (mt_worm is null)
        {
            yield break;
        }

        var worm = mt_worm;
        yield return Tween.Step(C_Curve.f_GetActivScale(), 3, y => worm.LocalScale = new Vector3(1, y, 1));

        // It wriggles until it is eaten.
        var time = 0f;
        while (true)
        {
            time += Time.DeltaTime;
            worm.LocalAngle = 8 * MathF.Sin(time * 5);
            yield return null;
        }
    }

    public I_Touch? f_Down(Vector2 _pos)
    {
        C_Particle.f_Clik(mt_trans.Position.XY());
        if (mc_collider is not null)
        {
            mc_collider.Enabled = false;
        }

        f_WorkChicken();
        return this;
    }

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
    }

    /// <summary>The nearest chicken (the earlier one on a tie) runs to the worm.</summary>
    public void f_WorkChicken() => f_Nearest()?.f_SetWorm(this);

    public C_ChickenMuve? f_Nearest()
    {
        if (c_chicken.Length == 0)
        {
            return null;
        }

        var at = mt_trans.Position.XY();
        C_ChickenMuve? best = null;
        var bestD = NearDistance;
        foreach (var chicken in c_chicken)
        {
            var d = Vector2.Distance(chicken.Transform.Position.XY(), at);
            if (d < bestD)
            {
                best = chicken;
                bestD = d;
            }
        }

        return best ?? c_chicken[0];
    }
}
