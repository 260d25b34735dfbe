using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>The plans of the levels, and the games in the order the bot plays them.</summary>
public static class Catalog
{
    /// <summary>The games of the farm that the bot plays, in turn.</summary>
    public static readonly E_Levels[] Games = [E_Levels.cow, E_Levels.chiken, E_Levels.sheep, E_Levels.pig, E_Levels.duck, E_Levels.garden, E_Levels.corn];

    public static Dictionary<E_Levels, ILevelPlan> Build() => new()
    {
        [E_Levels.start] = new StartPlan(),
        [E_Levels.map] = new MapPlan(),
        [E_Levels.cow] = new CowPlan(),
        [E_Levels.chiken] = new ChickenPlan(),
        [E_Levels.sheep] = new SheepPlan(),
        [E_Levels.pig] = new PigPlan(),
        [E_Levels.duck] = new DuckPlan(),
        [E_Levels.road] = new RoadPlan(),
        [E_Levels.garden] = new GardenPlan(),
        [E_Levels.corn] = new CornPlan(),
    };
}
