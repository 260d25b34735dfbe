using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The chosen guide, kept under the "Character" key (Zaza on a fresh install).</summary>
public sealed class C_CharacterController : Component
{
    public const string Key = "Character";

    public E_Character e_character = E_Character.Zaza;

    [ThreadStatic]
    public static C_CharacterController? _get;

    static C_CharacterController() => StaticReset.Register(() => _get = null);

    public void f_Init()
    {
        if (_get is not null)
        {
            return;
        }

        _get = this;
        var stored = World.Settings.GetInt(Key, 1);

        // A value no guide answers to (a damaged or hand-edited file) plays with the default guide.
        e_character = Enum.IsDefined((E_Character)stored) ? (E_Character)stored : E_Character.Zaza;
    }

    public void f_ChoiseCharacter(E_Character _enum)
    {
        e_character = _enum;
        World.Settings.SetInt(Key, (int)_enum);
    }
}
