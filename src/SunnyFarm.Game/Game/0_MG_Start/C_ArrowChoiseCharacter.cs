namespace SunnyFarm.Game.Levels.Start;

/// <summary>An arrow of the guide chooser: after its squash it steps the chooser on (e_enum 0) or back (any other value).</summary>
public sealed class C_ArrowChoiseCharacter : C_Button
{
    public C_ChoiseCharacter c_choise = null!;

    public override void f_DoneClik()
    {
        c_choise.f_Clik(e_enum == 0);
        f_ActivCollider(true);
    }
}
