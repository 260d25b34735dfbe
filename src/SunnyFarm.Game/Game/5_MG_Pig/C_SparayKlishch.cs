namespace SunnyFarm.Game.Levels.Pig;

/// <summary>The spray of the tick game: once the tick has let go it goes, and the tweezers come.</summary>
public sealed class C_SparayKlishch : C_Spray
{
    public C_LupaKlishch c_lupa = null!;

    public override void f_DoneActiv(bool _activ)
    {
        GameObject.SetActive(_activ);
        if (_activ)
        {
            f_DoneShow();
            return;
        }

        if (mf_done is { } done)
        {
            done();
        }
        else
        {
            c_lupa.f_NextInstrument(true);
        }
    }
}
