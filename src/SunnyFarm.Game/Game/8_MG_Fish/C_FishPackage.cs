using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Fish;

/// <summary>
/// The bag of little fish: dropped over the pond it is tipped over, one fish after another, each at a new height,
/// and goes back to its place empty, where it hides and tells the level.
/// </summary>
public sealed class C_FishPackage : C_MuveObj
{
    public C_OrderLeyer[] c_order = [];
    public C_Fish[] c_fish = [];
    public SpriteRenderer? ms_sr;
    public Sprite?[] ms_sprite = new Sprite?[2];
    public float[] m_yPos = [];
    public List<int> l_idPos = [];
    public GameObject? mg_water;

    public override void f_Init()
    {
        // Put down where it is let go: poured over the pond, or back to its place.
        m_rayDrag = false;
        StopAllCoroutines();
        foreach (var fish in c_fish)
        {
            fish.f_Init();
        }

        foreach (var order in c_order)
        {
            order.f_Init([]);
        }

        mg_water?.SetActive(false);
        base.f_Init();
    }

    /// <summary>Whether a fish is still in the bag.</summary>
    public bool f_HasFish()
    {
        foreach (var fish in c_fish)
        {
            if (fish.f_InBag())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Shown with every fish in it, upright; a bag already out is left as it is.</summary>
    public override void f_Activ(bool _activ)
    {
        if (_activ && (m_activ || GameObject.ActiveSelf))
        {
            return;
        }

        if (_activ)
        {
            l_idPos = [.. Enumerable.Range(0, m_yPos.Length)];
            foreach (var fish in c_fish)
            {
                fish.f_Activ(true);
            }

            f_SetSprite(0);
            Transform.LocalAngle = 0;
        }

        base.f_Activ(_activ);
    }

    public override void f_Up(Vector2 _pos)
    {
        var at = Transform.Position.XY();
        if (f_Level() is not C_MG_Fish pond || !pond.f_InPond(at))
        {
            f_RayNotWork();
            return;
        }

        C_Particle.f_Clik(at);
        C_TouchController.f_DoneTouch(false);
        f_ActivCollider(false);
        StartCoroutine(nameof(IEWork), IEWork());
        if (c_target.Length > 0)
        {
            c_target[0].f_Init();
        }
    }

    /// <summary>To a new height over the pond, tipped, one fish out with a splash, upright again; then the next.</summary>
    public IEnumerator IEWork()
    {
        if (l_idPos.Count == 0)
        {
            // Every height has been used: they are used again.
            l_idPos = [.. Enumerable.Range(0, m_yPos.Length)];
        }

        var k = l_idPos.Count > 0 ? Random.Range(0, l_idPos.Count) : -1;
        var depth = k >= 0 ? l_idPos[k] : 0;
        var height = k >= 0 ? m_yPos[depth] : Transform.Position.Y;
        if (k >= 0)
        {
            l_idPos.RemoveAt(k);
        }

        // The heights and the stretch it pours over are the pond's (its space), wherever the pond is fitted.
        var start = Transform.Position;
        var over = new Vector2(Random.Range(-0.5f, 0.1f), height);
        var to = f_Level() is C_MG_Fish pond ? pond.f_ToWorld(over) : over;
        var x = C_Curve.f_GetCurve(start.X, to.X);
        var y = C_Curve.f_GetCurve(start.Y, to.Y);
        yield return Tween.Move(Transform, x, y, 3);

        yield return StartCoroutine(nameof(IERotate), IERotate(true));
        var index = Array.FindIndex(c_fish, f => f.f_InBag());
        if (index >= 0)
        {
            var fish = c_fish[index];
            fish.f_SetDepth(depth);
            yield return fish.StartCoroutine(nameof(C_Fish.IEFishOut), fish.IEFishOut());
            if (index < c_order.Length)
            {
                c_order[index].f_SetOrderYFish((int)MathF.Floor(Transform.LocalPosition.Y * -40));
            }

            C_Sound.f_Clik(EffectId.WaterPlop);
            mg_water?.SetActive(true);
            yield return new WaitForSeconds(0.3f);
            mg_water?.SetActive(false);
        }

        yield return StartCoroutine(nameof(IERotate), IERotate(false));
        if (index >= 0 && f_HasFish())
        {
            StartCoroutine(nameof(IEWork), IEWork());
            yield break;
        }

        C_TouchController.f_DoneTouch(true);
        f_RayNotWork();
    }

    /// <summary>Tipped over its mouth (true), or upright again (false).</summary>
    public IEnumerator IERotate(bool _down)
    {
        var p = Transform.LocalPosition;
        var angle = C_Curve.f_GetCurve(Transform.LocalAngle, _down ? 120 : 0);
        var x = C_Curve.f_GetCurve(p.X, p.X + (_down ? 0.3f : -0.3f));
        var y = C_Curve.f_GetCurve(p.Y, p.Y + (_down ? 0.4f : -0.4f));
        yield return Tween.Step(3, step =>
        {
            Transform.LocalAngle = angle.Evaluate(step);
            Transform.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), Transform.LocalPosition.Z);
        });

        f_SetSprite(_down ? 1 : 0);
    }

    public override void f_DoneReturn()
    {
        if (f_HasFish())
        {
            f_ActivCollider(true);
        }
        else
        {
            f_Activ(false);
        }
    }

    public override void f_DoneActiv(bool _activ)
    {
        base.f_DoneActiv(_activ);
        if (!_activ)
        {
            f_Level()?.f_Clik();
        }
    }

    private void f_SetSprite(int _id)
    {
        if (ms_sr is not null && _id < ms_sprite.Length && ms_sprite[_id] is { } sprite)
        {
            ms_sr.Sprite = sprite;
        }
    }
}
