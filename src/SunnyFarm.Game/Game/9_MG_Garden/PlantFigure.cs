using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game.Levels.Garden;

/// <summary>A built plant: its figure and the joints its produce hangs on.</summary>
public sealed record PlantFigure(A_Animation Actor, Rig Rig, Transform[] Fruit);
