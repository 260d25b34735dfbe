using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Fish;

/// <summary>
/// The fish food: picked up it tips over its mouth, and held over a hungry fish it shakes out food, the fish stops
/// to eat and grows; the hunger bubble always shows over the first fish still hungry. It goes when all are fed.
/// </summary>
public sealed class C_CornFish : C_MuveObjParticle
{
    /// <summary>The angle the shaker is tipped to while carried.</summary>
    public const float TipAngle = 120;

    public C_Fish[] c_fish = [];
    public Transform mt_work = null!;
    public AnimationCurve? ac_work;
    public float m_step;

    public override void f_Init()
    {
        // It feeds while dragged.
        m_rayDrag = true;
        StopAllCoroutines();
        ac_work = C_Curve.f_GetCurve([0, 0.02f, -0.02f, 0]);
        m_step = 0;
        Transform.LocalAngle = 0;
        base.f_Init();
    }

    public override void f_DoneActiv(bool _activ)
    {
        if (_activ)
        {
            Transform.LocalAngle = 0;
            f_ActivBubble();
        }
        else
        {
            f_Level()?.f_Clik();
        }

        base.f_DoneActiv(_activ);
    }

    /// <summary>The first fish still hungry shows its bubble (the one it has stays up), every other fish hides its own.</summary>
    public void f_ActivBubble()
    {
        var hungry = f_FirstHungry();
        foreach (var fish in c_fish)
        {
            fish.f_ActivBubble(fish == hungry);
        }
    }

    public C_Fish? f_FirstHungry() => Array.Find(c_fish, f => !f.m_eat);

    /// <summary>A drag hint from the food to the hungry fish (it follows the fish as it swims).</summary>
    public override void f_SetHelp()
    {
        if (f_FirstHungry() is { } hungry)
        {
            C_Help.f_Help(new S_HelpDirection(Transform, 0, hungry.Transform, 0));
        }
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        f_ActivBubble();
        foreach (var fish in c_fish)
        {
            fish.f_ActivCollider(true);
        }

        StopCoroutine(nameof(IERotate));
        StartCoroutine(nameof(IERotate), IERotate(true));
        return base.f_Down(_pos);
    }

    public override void f_Up(Vector2 _pos)
    {
        m_step = 0;
        foreach (var fish in c_fish)
        {
            fish.f_ActivCollider(false);
            fish.f_ReactCharacter(true, E_Animation.Idle);
        }

        StopCoroutine(nameof(IERotate));
        StartCoroutine(nameof(IERotate), IERotate(false));
        base.f_Up(_pos);
    }

    public IEnumerator IERotate(bool _work)
    {
        var angle = C_Curve.f_GetCurve(Transform.LocalAngle, _work ? TipAngle : 0);
        yield return Tween.Rotate(Transform, angle, 4);
    }

    public override void f_Ray()
    {
        if (f_Probe()?.GameObject.GetComponent<C_Fish>() is { } fish)
        {
            f_ActivParticle(true);
            fish.f_Used();
        }
        else
        {
            f_RayNotWork();
        }
    }

    public override void f_RayReactCharacter()
    {
        if (f_Probe()?.GameObject.GetComponent<C_Fish>() is { } fish)
        {
            fish.f_ReactCharacter(false, E_Animation.Idle);
            return;
        }

        foreach (var f in c_fish)
        {
            f.f_ReactCharacter(true, E_Animation.Idle);
        }
    }

    public override void f_ActivParticle(bool _activ)
    {
        if (_activ)
        {
            m_step += Time.DeltaTime * 3;
            if (m_step > 1)
            {
                m_step = 0;
            }

            C_Sound.f_SetLoop(LoopId.SeedsRattle);
        }
        else
        {
            C_Sound.f_StopLoop();
        }

        mt_work.LocalPosition = new Vector3(ac_work?.Evaluate(m_step) ?? 0, 0, 0);
        base.f_ActivParticle(_activ);
    }

    public override void f_DoneReturn()
    {
        if (f_FirstHungry() is not null)
        {
            // A fish fed only a little still wants more: its bubble comes back with the food.
            f_ActivBubble();
            f_ActivCollider(true);
        }
        else
        {
            f_Activ(false);
        }
    }
}
