using System.Numerics;

namespace SunnyFarm.Game;

/// <summary>What the hubs ask of the medals window, the fair and the tap sparkle.</summary>
public static class HubLinks
{
    /// <summary>The start screen drops a pending award (the grade stays stored).</summary>
    public static void f_ClearGift() => C_WindowMedals._get?.f_SetGift(E_Levels.map);

    /// <summary>True when no award is pending.</summary>
    public static bool f_Check() => C_WindowMedals._get?.f_Check() ?? true;

    /// <summary>Starts the pending award; it ends by calling the map's <see cref="C_MG_Map.f_CloseWindow"/>.</summary>
    public static void f_AddMedal() => C_WindowMedals._get?.f_AddMedal();

    /// <summary>The fair plays its opening again on its next visit.</summary>
    public static void f_RaiseFair(C_MG_Fair? _fair)
    {
        if (_fair is not null)
        {
            _fair.m_start = true;
        }
    }

    /// <summary>The tap sparkle with its sound.</summary>
    public static void f_Sparkle(Vector3 _pos) => C_Particle.f_Clik(new Vector2(_pos.X, _pos.Y));
}
