namespace SunnyFarm.Game;

/// <summary>The bin things are dropped into: it wobbles when something lands and grows while a tool hovers.</summary>
public class C_TrashBox : A_ActivObj
{
    public C_ReactObj? c_react;

    public void f_React() => c_react?.f_React();

    public void f_React(bool _react) => c_react?.f_React(_react);
}
