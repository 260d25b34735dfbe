namespace SunnyFarm.Game;

/// <summary>
/// A horse of the horse game: as the cow with the base cheer; it trots to the middle in one second (shown with
/// its controller for the stage) and stands sad there, and leaving the stage hides it for good.
/// </summary>
public sealed class C_Horse : A_FarmAnimal
{
    protected override (int First, int End) EatSounds => (EffectId.HorseMunches, EffectId.HorseMunchesEnd);

    protected override (int First, int End) DrinkSounds => (EffectId.HorseDrinks, EffectId.HorseDrinksEnd);

    protected override float OffStageX => 0.8f;

    protected override float CentreY => -0.7f;

    protected override float MuveSpeed(bool _centr) => _centr ? 1f : 0.3f;

    public override void f_Happy() => f_HappyRandom();

    public void f_MuveCow(bool _centr)
    {
        if (_centr && ma_anim is not null && ma_rac.Length > 0)
        {
            ma_anim.Controller = ma_rac[0];
        }

        f_StartMuve(_centr, _showFirst: false);
    }

    protected override void f_OffStage() => f_Init();
}
