using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The jar the fleas are dropped into: each catch is counted by the flea game.</summary>
public sealed class C_BankaBlohi : C_Banka
{
    public C_LupaBlohiGame? c_lupa;
    public C_Blohi[] c_blohi = [];

    public override void f_Used()
    {
        c_lupa?.f_Used();
        base.f_Used();
    }

    public override void f_DoneActiv(bool _activ)
    {
        if (!_activ)
        {
            // The jar has gone with the fleas in it: they wait, hidden, for the next game.
            foreach (var flea in c_blohi)
            {
                flea.f_Init();
            }
        }

        base.f_DoneActiv(_activ);
    }
}
