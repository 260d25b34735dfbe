using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The toy scanner's game: a small tank of murky water cleaned in three steps, each tool handed out when the
/// one before is put away — tweezers pick the things out, a big syringe sucks the murky water away, a spray
/// cleans the spots — then clean water flows back in and the scanner is told the game is won.
/// </summary>
public sealed class C_ScanerToyGame : C_ScanerGame
{
    public C_Scaner c_scaner = null!;
    public C_Pincet c_pincet = null!;
    public C_SuringeWater c_suringe = null!;
    public C_Spray c_spray = null!;
    public C_ScanerWater c_water = null!;

    public override void f_Init()
    {
        c_suringe.f_Init();
        c_pincet.f_Init();
        c_spray.f_Init();
    }

    public override void f_Activ(bool _activ)
    {
        if (m_idVoice != 0)
        {
            C_Sound._get?.f_SetVoice(m_idVoice);
        }

        c_pincet.f_Activ(f_DonePincet);
    }

    public void f_DonePincet() => c_suringe.f_Activ(f_DoneSuringe);

    public void f_DoneSuringe() => c_spray.f_Activ(f_DoneSpray);

    public void f_DoneSpray() => c_water.f_ReactCharacter(E_Animation.Idle);
}
