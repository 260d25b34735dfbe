namespace SunnyFarm.Game;

/// <summary>A hidden spot that shows only while a matching tool is carried (a mouth, an udder).</summary>
public class C_TargetEmpty : C_Target
{
    public override void f_Init()
    {
        m_used = false;
        f_ActivCollider(false);
        GameObject.SetActive(false);
    }

    public override void f_Activ(bool _activ)
    {
        GameObject.SetActive(_activ && !m_used);
        f_ActivCollider(_activ);
    }

    public override void f_Used()
    {
        a_anim?.f_SetAnimation(e_enum);
        m_used = true;
        GameObject.SetActive(false);
    }
}
