namespace SunnyFarm.Game;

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
