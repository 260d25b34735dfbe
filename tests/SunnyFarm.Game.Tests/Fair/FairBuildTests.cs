using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class FairBuildTests
{
    /// <summary>
    /// The fair and its games are built with the rest of the scene before the game starts: building them, and the
    /// start-up frames that run while the logo shows, draw no random number, so that what every other game draws
    /// after start-up does not depend on them.
    /// </summary>
    [Fact]
    public void Building_the_fair_and_its_games_and_starting_up_draws_no_random_number()
    {
        using var plain = new GameHarness(E_Levels.start, 4);
        plain.Step(3);
        var expected = plain.World.Random.Range(0, int.MaxValue);

        using var more = new GameHarness(E_Levels.start, 4);
        var extra = SceneKit.Obj("Extra", null).Transform;
        FairScene.Build(extra);
        DogScene.Build(extra);
        TractorScene.Build(extra);
        FruitScene.Build(extra);
        more.Step(3);
        Assert.Equal(expected, more.World.Random.Range(0, int.MaxValue));
    }
}
