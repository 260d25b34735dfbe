using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The base of every small game that opens in a scanner's big screen. The scanner builds it with
/// <see cref="f_Init"/> and starts it with <see cref="f_Activ"/> once the screen is open; the game tells its
/// scanner <see cref="C_Scaner.f_DoneWork"/> when it is won.
/// </summary>
public class C_ScanerGame : Component
{
    /// <summary>A voice line the game says when it opens (0: none).</summary>
    public int m_idVoice;

    public virtual void f_Init()
    {
    }

    public virtual void f_Activ(bool _activ)
    {
    }

    public virtual void f_DoneActiv(bool _activ)
    {
    }
}
