using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>How a run of the game starts: the first level (after the preloader, as always).</summary>
public sealed record GameStart(E_Levels FirstLevel = E_Levels.start);
