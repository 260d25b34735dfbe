/*
 * Turns touches on an egg into cracks, and then into a duckling that can be dragged. While m_muve
 * is false, f_Down counts taps in m_countSprite and swaps the shell pictures, until f_Hatch shows
 * the duckling and notifies the level. Once m_muve is true, touches go to the base class's drag
 * handling, and f_RayWork marks the duckling as delivered through m_done. This class only clears
 * m_muve, so the switch to dragging has to be made from outside it.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Duck;

/// <summary>
/// A duck egg and the duckling in it: tapped it cracks a little more each time, the fifth tap hatches the
/// duckling, and the duckling is carried into the basket.
/// </summary>
public sealed class C_EggDuck : C_Egg
{
    /// <summary>Taps that hatch an egg.</summary>
    public const int Taps = 5;

    public A_Animation? a_anim;
    public SpriteRenderer[] ms_chicken = [];
    /// <summary>
    /// Resting sorting orders, paired by index with ms_chicken.
    /// </summary>
    public int[] m_idOrder = [];
    public SpriteRenderer? ms_srEgg;
    public SpriteRenderer? ms_srEggBroken;
    public Sprite?[] ms_eggSprite = [];
    public int m_countSprite;
    /// <summary>
    /// Hidden while the egg is whole or cracked and shown on hatching, despite its name.
    /// </summary>
    public GameObject? mg_egg;
    public bool m_muve;
    public bool m_done;

    public override void f_Init()
    {
        m_muve = false;
        m_done = false;
        m_countSprite = 0;
        mg_egg?.SetActive(false);
        base.f_Init();
    }

    /// <summary>
    /// Restores the whole, upright shell before scaling, whether showing or hiding; the collider
    /// and m_activ follow only after the scaling, so f_DoneActiv runs with the final state in
    /// place.
    /// </summary>
    public override IEnumerator IEActiv(bool _activ)
    {
        m_muve = false;
        mg_egg?.SetActive(false);
        m_countSprite = 0;
        Transform.LocalAngle = 0;
        if (ms_srEgg is not null)
        {
            ms_srEgg.Enabled = true;
        }

        if (ms_srEggBroken is not null)
        {
            ms_srEggBroken.Enabled = false;
            ms_srEggBroken.Sprite = ms_eggSprite.Length > 0 ? ms_eggSprite[0] : null;
        }

        yield return f_Scale(_activ);
        m_done = false;
        f_ActivCollider(_activ);
        GameObject.SetActive(_activ);
        m_activ = _activ;
        f_DoneActiv(_activ);
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        if (m_muve)
        {
            return base.f_Down(_pos);
        }

        m_countSprite += 1;
        if (m_countSprite == Taps)
        {
            f_Hatch();
        }
        else if (m_countSprite < Taps)
        {
            C_Sound.f_Clik(Random.Range(EffectId.EggCracks, EffectId.EggCracksEnd));
            if (ms_srEgg is not null)
            {
                ms_srEgg.Enabled = false;
            }

            if (ms_srEggBroken is not null)
            {
                ms_srEggBroken.Enabled = true;
                // Tap 1 shows sprite 0 and tap 4 sprite 3; with only three sprites, taps 3 and 4
                // both show sprite 2. The inner Max keeps the upper bound at 0 for an empty array,
                // as Clamp throws when max is below min.
                var i = Math.Clamp(m_countSprite - 1, 0, Math.Max(0, ms_eggSprite.Length - 1));
                ms_srEggBroken.Sprite = ms_eggSprite.Length > 0 ? ms_eggSprite[i] : null;
            }

            // Replaces the previous tilt, so repeated taps don't add up to a growing lean.
            Transform.LocalAngle = Random.Range(-10, 10);
            c_react?.f_React();
        }

        return this;
    }

    private void f_Hatch()
    {
        C_Sound.f_Clik(Random.Range(EffectId.EggHatches, EffectId.EggHatchesEnd));
        Transform.LocalAngle = 0;
        mg_egg?.SetActive(true);
        a_anim?.f_Activ(true);
        a_anim?.f_SetAnimation(E_Animation.Happy);
        if (ms_srEgg is not null)
        {
            ms_srEgg.Enabled = false;
        }

        if (ms_srEggBroken is not null)
        {
            ms_srEggBroken.Enabled = false;
        }

        C_Particle.f_Clik(Transform.Position.XY() + new Vector2(0, 0.1f));
        // Ends the tapping; the duckling can't be touched until the collider is enabled again.
        f_ActivCollider(false);
        f_Level()?.f_Clik();
    }

    public override void f_Drag(Vector2 _pos)
    {
        if (m_muve)
        {
            base.f_Drag(_pos);
        }
    }

    public override void f_Up(Vector2 _pos)
    {
        if (m_muve)
        {
            base.f_Up(_pos);
        }
    }

    /// <summary>In the basket: the duckling sits there, counted once.</summary>
    public override void f_RayWork(C_Target _target)
    {
        f_SetOrders(300);
        // Set before the base call, so whatever that call triggers already sees this duckling as
        // delivered.
        m_done = true;
        base.f_RayWork(_target);
    }

    public override void f_DoneReturn()
    {
        f_SetWork(false);
        base.f_DoneReturn();
    }

    /// <summary>A drag hint from the duckling to the basket.</summary>
    public override void f_SetHelp()
    {
        if (m_muve && C_Basket._get is { } basket)
        {
            C_Help.f_Help(new S_HelpDirectionEmpty(Transform.Position.XY(), basket.Transform.Position.XY()));
        }
    }

    /// <summary>
    /// A picture with resting order 5 is drawn at 405 while worked with, 305 in the basket and 5
    /// again after a return.
    /// </summary>
    public override void f_SetWork(bool _work) => f_SetOrders(_work ? 400 : 0);

    /// <summary>All the ducklings are in the basket: they peep and cheer.</summary>
    public void f_Done()
    {
        C_Sound.f_Clik(Random.Range(EffectId.DucklingsPeep, EffectId.DucklingsPeepEnd));
        a_anim?.f_SetAnimation(E_Animation.Happy);
    }

    /// <summary>
    /// Adds the lift to the stored resting order, not to the current one, so repeated calls don't
    /// accumulate; pictures without a matching entry keep their order.
    /// </summary>
    private void f_SetOrders(int _lift)
    {
        for (var i = 0; i < ms_chicken.Length && i < m_idOrder.Length; i++)
        {
            ms_chicken[i].SortingOrder = m_idOrder[i] + _lift;
        }
    }
}
