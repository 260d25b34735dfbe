/*
 * Turns a tap on a paint button into a colour change: the collider closes, the squash plays, then
 * the ring and the tractors take m_id.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Road;

/// <summary>A paint button of the colour panel.</summary>
public sealed class C_ChoiseColor : Component, I_Touch
{
    public Transform mt_trans = null!;
    public BoxCollider2D mc_collider = null!;
    public C_MG_Road c_mg_road = null!;
    public C_PanelColor c_panel = null!;
    public int m_id;

    public I_Touch? f_Down(Vector2 _pos)
    {
        mc_collider.Enabled = false;
        StartCoroutine(nameof(IEClik), IEClik());
        return this;
    }

    public IEnumerator IEClik()
    {
        yield return RoadSquash.Run(mt_trans);
        // C_MG_Road.f_ChoiseColor also sets its panel's ring; the same id twice leaves the ring in
        // place.
        c_panel.f_ChoiseColor(m_id);
        c_mg_road.f_ChoiseColor(m_id);
        mc_collider.Enabled = true;
    }

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
    }
}
