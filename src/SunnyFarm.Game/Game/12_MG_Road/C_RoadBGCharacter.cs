/*
 * Makes a roadside group cheer through f_Down, which both a tap and Update reach. m_work keeps it
 * to one cheer per showing, as only f_Activ(true) clears it.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Road;

/// <summary>A group of figures by the road: it cheers once as the tractor passes, or earlier when tapped.</summary>
public sealed class C_RoadBGCharacter : Component, I_Touch
{
    public A_Animation[] a_anim = [];
    public A_Animation[] c_fisch = [];
    public bool m_work;

    public void f_Activ(bool _activ)
    {
        if (_activ)
        {
            foreach (var figure in a_anim)
            {
                figure.f_Activ(true);
            }

            m_work = false;
            foreach (var fish in c_fisch)
            {
                fish.f_Activ(true);
            }
        }
        else
        {
            foreach (var figure in a_anim)
            {
                figure.f_Init();
            }
        }
    }

    protected override void Update()
    {
        // The group moves with the road, so its own world x tells when it passes the middle,
        // within 0.4 on either side.
        if (!m_work && MathF.Abs(Transform.Position.X) < 0.4f)
        {
            // The tractor cheers along only on this path; a tap sets m_work first, so the later
            // pass stays quiet.
            C_MG_Road._get?.f_HappyCharacter();
            f_Down(Vector2.Zero);
        }
    }

    public I_Touch? f_Down(Vector2 _pos)
    {
        if (!m_work)
        {
            foreach (var figure in a_anim)
            {
                figure.f_HappyRandom();
            }

            m_work = true;
        }

        return this;
    }

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
    }
}
