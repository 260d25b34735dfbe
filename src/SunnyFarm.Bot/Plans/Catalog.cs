/*
 * Pairs a fixed playing order with a table that gives a level its plan. Each level in the order
 * also has an entry in the table, so a game added to one belongs in the other; start, map, road,
 * fair and final have plans but are not in the order.
 */
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>The plans of the levels, and the games in the order the bot plays them.</summary>
public static class Catalog
{
    /// <summary>The games of the farm that the bot plays, in turn.</summary>
    public static readonly E_Levels[] Games = [E_Levels.cow, E_Levels.chiken, E_Levels.sheep, E_Levels.pig, E_Levels.duck, E_Levels.garden, E_Levels.corn, E_Levels.horse, E_Levels.fish, E_Levels.dog, E_Levels.fruitNinza, E_Levels.tractor, E_Levels.duckSwim, E_Levels.horseRun];

    /// <summary>
    /// Makes new plan objects on every call, so two tables share no plan state; duckSwim and
    /// horseRun likewise get separate RacePlan objects. Entries are set by index, so a repeated
    /// level would silently replace the earlier plan, not throw.
    /// </summary>
    public static Dictionary<E_Levels, ILevelPlan> Build() => new()
    {
        [E_Levels.start] = new StartPlan(),
        [E_Levels.map] = new MapPlan(),
        [E_Levels.cow] = new CowPlan(),
        [E_Levels.chiken] = new ChickenPlan(),
        [E_Levels.sheep] = new SheepPlan(),
        [E_Levels.pig] = new PigPlan(),
        [E_Levels.duck] = new DuckPlan(),
        [E_Levels.horse] = new HorsePlan(),
        [E_Levels.fish] = new FishPlan(),
        [E_Levels.road] = new RoadPlan(),
        [E_Levels.garden] = new GardenPlan(),
        [E_Levels.corn] = new CornPlan(),
        [E_Levels.fair] = new FairPlan(),
        [E_Levels.fruitNinza] = new FruitPlan(),
        [E_Levels.dog] = new DogPlan(),
        [E_Levels.duckSwim] = new RacePlan(),
        [E_Levels.horseRun] = new RacePlan(),
        [E_Levels.tractor] = new TractorPlan(),
        [E_Levels.final] = new PodiumPlan(),
    };
}
