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

/// <summary>A mouth: the animal opens it while food is carried, eats, and its wish bubble goes away.</summary>
public class C_TargetEat : C_TargetEmpty
{
    public C_BubbleIcon? c_bubble;

    public override void f_Activ(bool _activ)
    {
        f_SetOpen(_activ);
        base.f_Activ(_activ);
    }

    public override void f_SetOpen(bool _activ) => a_anim?.f_SetAnimation(_activ ? E_Animation.OpenMouth : E_Animation.Idle);

    public override void f_Used()
    {
        c_bubble?.f_Activ(false);
        base.f_Used();
    }
}
