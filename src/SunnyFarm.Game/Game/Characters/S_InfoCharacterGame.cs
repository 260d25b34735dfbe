using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>One request to a guide: the voice line to say, the number handed back, and whom to call.</summary>
public readonly struct S_InfoCharacterGame(int _idSound, int _idInstrument, C_CharactersGame.f_ListenerDone _listener)
{
    public readonly int m_idSound = _idSound;
    public readonly int m_idInstrument = _idInstrument;
    public readonly C_CharactersGame.f_ListenerDone mf_done = _listener;
}
