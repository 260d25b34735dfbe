using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class FairBuildTests
{
    /// <summary>
    /// The fair and its games are built with the rest of the scene before the game starts: building them draws no
    /// random number, so that what every other game draws after start-up does not depend on them.
    /// </summary>
    [Fact]
    public void Building_the_fair_and_its_games_draws_no_random_number()
    {
        using var plain = new GameHarness(E_Levels.start, 4);
        var expected = plain.World.Random.Range(0, int.MaxValue);

        using var more = new GameHarness(E_Levels.start, 4);
        var extra = SceneKit.Obj("Extra", null).Transform;
        FairScene.Build(extra);
        DogScene.Build(extra);
        TractorScene.Build(extra);
        FruitScene.Build(extra);
        Assert.Equal(expected, more.World.Random.Range(0, int.MaxValue));
    }
}
