using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A character who watches a tool: starts a reaction when it is picked up and ends it by the outcome.</summary>
public sealed class C_ReactCharacter : Component
{
    public A_Animation? a_anim;
    public E_Animation e_rect;
    public E_Animation e_work;
    public E_Animation e_notWork;
    public bool m_react;

    /// <summary>0: a tool was picked up; 1: it did its job; 2: it went back without doing it.</summary>
    public void f_React(int _react)
    {
        switch (_react)
        {
            case 0 when !m_react:
                m_react = true;
                a_anim?.f_SetAnimation(e_rect);
                break;
            case 0:
            case 2 when m_react:
                m_react = false;
                a_anim?.f_SetAnimation(e_notWork);
                break;
            case 1 when m_react:
                m_react = false;
                a_anim?.f_SetAnimation(e_work);
                break;
        }
    }
}
