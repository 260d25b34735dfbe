/*
 * Turns a tap on a map place into a level start: f_Down sparkles, locks touch and starts IEClik,
 * which cheers the figures before asking C_GameMananger for the level in e_enum.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Map;

/// <summary>A place on the map: a tap sparkles, makes its figures cheer and, a second later, opens its game.</summary>
public class C_ChoiseGameMap : Component, I_Touch
{
    public E_Levels e_enum;
    public A_Animation[] ma_anim = [];
    public SpriteRenderer[] ms_sr = [];
    public float m_ogffsetParticle;

    public virtual void f_Drag(Vector2 _pos)
    {
    }

    public virtual void f_Up(Vector2 _pos)
    {
    }

    public virtual void f_Activ(bool _activ)
    {
        // The tint goes back to white whether _activ is true or false; only the figures receive
        // the flag.
        foreach (var sr in ms_sr)
        {
            sr.Color = Color.White;
        }

        foreach (var a in ma_anim)
        {
            a.f_Activ(_activ);
        }
    }

    public virtual I_Touch? f_Down(Vector2 _pos)
    {
        var p = Transform.Position;
        HubLinks.f_Sparkle(new Vector3(p.X, p.Y + m_ogffsetParticle, p.Z));
        // Touch goes off before the one-second wait, so a second tap cannot choose another level
        // meanwhile; C_MG_Map.f_CloseWindow turns it on again.
        C_TouchController.f_DoneTouch(false);
        StartCoroutine(nameof(IEClik), IEClik());
        return this;
    }

    public IEnumerator IEClik()
    {
        foreach (var a in ma_anim)
        {
            a.f_HappyRandom();
        }

        yield return new WaitForSeconds(1);
        C_GameMananger._get?.f_ChoiseLevel(e_enum);
    }
}
