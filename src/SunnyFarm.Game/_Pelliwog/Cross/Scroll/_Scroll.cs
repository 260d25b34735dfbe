using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The touch-sensitive strip: a finger drags it, a release coasts or springs back, and a press that hardly moved
/// is a tap on the icon under it. Only one layer is touchable at a time: the strip, or (for the tap) its icons.
/// </summary>
public sealed class _Scroll : Component, _Touch
{
    public Transform mt_trans = null!;
    public BoxCollider2D mc_collider = null!;
    public SpriteMask? ms_mask;
    public _ScrollMuve c_scrollMuve = null!;
    public _ScrollSizeFilter c_siseFilter = null!;
    public bool m_portrit;
    public bool m_muve;
    public bool m_work;

    public void f_Init(bool _portrait)
    {
        m_portrit = _portrait;
        f_Place();
        f_OffOnCollider(true);
        m_muve = false;
        c_scrollMuve.f_Init();
    }

    /// <summary>The icons are laid out again (on the strip where it sits) and their extent becomes the scroll bounds.</summary>
    public void f_Reset()
    {
        f_Place();
        c_scrollMuve.m_minMaxPos = c_siseFilter.f_Init();
        f_Init(m_portrit);
    }

    /// <summary>In portrait the row starts 0.2 in from the left edge.</summary>
    private void f_Place()
    {
        if (m_portrit)
        {
            var left = World.MainCamera?.ScreenToWorldPoint(Vector3.Zero).X ?? -16f / 9f;
            var p = mt_trans.Position;
            mt_trans.Position = new Vector3(left + 0.2f, p.Y, p.Z);
        }
    }

    public _Touch? f_Down(Vector2 _pos)
    {
        m_muve = true;
        c_scrollMuve.f_Down(_pos);
        return this;
    }

    public void f_Drag(Vector2 _pos) => c_scrollMuve.f_Drag(_pos);

    public void f_Up(Vector2 _pos)
    {
        m_muve = false;
        c_scrollMuve.f_Up(_pos);

        // A release sent because the game lost focus is no tap, wherever it lands.
        if (!c_scrollMuve.m_clikButton || _TouchController._get?.m_breack == true)
        {
            return;
        }

        f_OffOnCollider(false);
        var hit = World.Physics.OverlapPoint(_pos);
        hit?.GameObject.GetComponent<_ScrollButton>()?.f_Clik();
        f_OffOnCollider(true);
    }

    public void f_OffOnCollider(bool _activ)
    {
        mc_collider.Enabled = _activ;
        foreach (var b in c_siseFilter.c_buttons)
        {
            b.mc_collider.Enabled = !_activ;
        }
    }

    protected override void Update()
    {
        if (m_work && !m_muve)
        {
            c_scrollMuve.f_DoneMuve();
        }
    }
}
