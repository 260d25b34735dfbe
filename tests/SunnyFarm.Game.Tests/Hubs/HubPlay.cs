using System.Numerics;

namespace SunnyFarm.Game.Tests;

/// <summary>What a child does on the hub screens, and what the tests read there.</summary>
public static class HubPlay
{
    public static C_MG_Start Start(this GameHarness h) => (C_MG_Start)h.Manager.a_levels[(int)E_Levels.start];

    public static C_MG_Map Map(this GameHarness h) => (C_MG_Map)h.Manager.a_levels[(int)E_Levels.map];

    public static List<int> Voices(this GameHarness h) => [.. h.Events("voice").Select(e => e.GetProperty("id").GetInt32())];

    public static List<int> Effects(this GameHarness h) => [.. h.Events("effect").Select(e => e.GetProperty("id").GetInt32())];

    public static bool ButtonShown(E_Button b) => C_UI._get!.c_buttons[(int)b].GameObject.ActiveSelf;

    public static void Press(this GameHarness h, E_Button b)
    {
        var button = C_UI._get!.c_buttons[(int)b];

        // A button takes taps once it has popped in.
        h.RunUntil(() => button.mc_collider?.Enabled == true && button.GameObject.ActiveSelf, 1);
        h.Tap(h.PositionOf(button.GameObject.Name));
        if (button is C_ButtonBack)
        {
            // The first tap only lights it; the second, once input is back, acts.
            h.RunUntil(() => h.InputEnabled, 1);
            h.Tap(h.PositionOf(button.GameObject.Name));
        }
    }

    /// <summary>Boots to the start screen and waits for the chooser's arrows, which pop in after the chooser.</summary>
    public static void BootStart(this GameHarness h)
    {
        h.Boot();
        h.Run(0.7f);
    }

    /// <summary>Runs until the level is active and the child may act.</summary>
    public static void ReachLevel(this GameHarness h, E_Levels level, float maxSeconds = 12)
    {
        if (!h.RunUntil(() => h.Level == h.Manager.a_levels[(int)level] && h.InputEnabled, maxSeconds))
        {
            throw new InvalidOperationException($"{level} did not come up; the level is {h.Level?.GameObject.Name}.");
        }
    }

    /// <summary>From the start screen through the play button to the map, ready to play.</summary>
    public static void PlayToMap(this GameHarness h)
    {
        h.Press(E_Button.play);
        h.ReachLevel(E_Levels.map);
    }

    public static Vector2 PlacePosition(this GameHarness h, E_Levels level) => h.PositionOf("Place_" + level);
}
