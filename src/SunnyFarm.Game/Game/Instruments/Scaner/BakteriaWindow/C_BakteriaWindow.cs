namespace SunnyFarm.Game;

/// <summary>
/// The germ game in the scanner's big screen: inside the animal the child steers a friendly germ-eater, either
/// round a small chamber to swallow the germs that drift there, or along a winding passage to its end.
/// </summary>
public sealed class C_BakteriaWindow : C_ScanerGame
{
    public C_ArrowBakteriaWindow? c_arrow;
    public C_BakteriaMuve c_bakteria = null!;

    public override void f_Init()
    {
        c_arrow?.f_Init();
        c_bakteria.f_Init();
    }

    public override void f_Activ(bool _activ)
    {
        if (m_idVoice != 0)
        {
            C_Sound._get?.f_SetVoice(m_idVoice);
        }

        c_bakteria.f_Activ(true);
        c_arrow?.f_Activ(true);
    }
}
