using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Dog;

/// <summary>
/// The dog of the herding game: the child drags it over the meadow (it runs after the finger), and every animal of
/// the herd close to it runs away. Let go, it barks happily and the herd settles to graze.
/// </summary>
public sealed class C_DogWork : A_Animation, I_Touch
{
    /// <summary>Animals closer than this to the dog (world units) run from it.</summary>
    public const float Scare = 0.5f;

    /// <summary>Where the dog may run, in the meadow's space.</summary>
    public static readonly Vector2 RangeX = new(-3.9f, 3.9f);
    public static readonly Vector2 RangeY = new(-3f, 1.6f);

    public S_Animals[] c_animals = [];
    public BoxCollider2D mc_collider = null!;
    public Vector2 m_clik;
    public int m_idAnimals;

    /// <summary>The herd in play (none before the dog is shown).</summary>
    public C_AnimalsDog[] f_Herd() =>
        m_idAnimals >= 0 && m_idAnimals < c_animals.Length ? c_animals[m_idAnimals].c_animals ?? [] : [];

    public override void f_Activ(bool _activ)
    {
        base.f_Activ(_activ);
        mt_trans.LocalPosition = new Vector3(0, 0, -1);
        foreach (var herd in c_animals)
        {
            herd.f_Init();
        }

        mc_collider.Enabled = true;
        if (!_activ)
        {
            return;
        }

        m_idAnimals = Random.Range(0, c_animals.Length);
        if (c_animals.Length > 0)
        {
            c_animals[m_idAnimals].f_Activ();
            c_animals[m_idAnimals].f_Settle(mt_trans);
        }

        f_Happy();
        C_Score._get?.f_Activ(m_idAnimals, C_MG_Dog.Herd);
    }

    public I_Touch? f_Down(Vector2 _pos)
    {
        StopCoroutine(nameof(IEWaitHappy));
        C_Sound.f_SetLoop(LoopId.DogPants);
        mc_collider.Enabled = false;
        f_SetAnimation(E_Animation.Run);
        var p = mt_trans.Position;
        m_clik = _pos - new Vector2(p.X, p.Y);
        return this;
    }

    public void f_Drag(Vector2 _pos)
    {
        var target = _pos - m_clik;
        var p = mt_trans.Position;
        mt_trans.Position = Vector3.Lerp(p, new Vector3(target, p.Z), Math.Clamp(2 * Time.DeltaTime, 0, 1));
        var l = mt_trans.LocalPosition;
        mt_trans.LocalPosition = new Vector3(Math.Clamp(l.X, RangeX.X, RangeX.Y), Math.Clamp(l.Y, RangeY.X, RangeY.Y), l.Z);
        var s = mt_trans.LocalScale;
        mt_trans.LocalScale = new Vector3(mt_trans.Position.X > target.X ? -1 : 1, s.Y, s.Z);
        f_Detect();
    }

    public void f_Up(Vector2 _pos)
    {
        f_Happy();
        mc_collider.Enabled = true;
        foreach (var a in f_Herd())
        {
            a.f_Stop();
        }
    }

    /// <summary>Every animal of the herd runs from the dog if it is close, and stops running if it no longer is.</summary>
    public void f_Detect()
    {
        var p = mt_trans.Position.XY();
        foreach (var a in f_Herd())
        {
            a.f_MuveAnimals(mt_trans, Vector2.Distance(p, a.mt_trans.Position.XY()) < Scare);
        }
    }

    /// <summary>A happy bark and jump; the panting starts again a little later.</summary>
    public override void f_Happy()
    {
        C_Sound.f_StopLoop();
        C_Sound.f_Clik(Random.Range(EffectId.DogBarks, EffectId.DogBarksEnd));
        f_SetAnimation(Random.Range(0, 2) == 0 ? E_Animation.Happy_2 : E_Animation.Happy);
        StartCoroutine(nameof(IEWaitHappy), IEWaitHappy());
    }

    public IEnumerator IEWaitHappy()
    {
        yield return new WaitForSeconds(1.3f);
        C_Sound.f_SetLoop(LoopId.DogPants);
    }
}
