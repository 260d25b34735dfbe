/*
 * Numbers the screen buttons by their index in C_UI.c_buttons.
 */
namespace SunnyFarm.Game;

public enum E_Button
{
    play = 0,
    sound = 1,
    voice = 2,
    backStart = 3,
    backMap = 4,
    nextRoad = 5,
    medals = 6,
    backFair = 7,
}
