namespace SunnyFarm.Game.Tests;

/// <summary>Who stands at the fruit stall over many starts: a class of its own, as it starts the fair two dozen times.</summary>
[RunsLong]
public sealed class FairStallGuideTests
{
    [Fact]
    public void The_guide_at_the_fruit_stall_is_each_of_the_two_others_about_half_the_time()
    {
        var counts = new int[3];
        for (var seed = 1; seed <= 24; seed++)
        {
            using var h = new GameHarness(E_Levels.fair, seed);
            h.OpenFair();
            counts[Array.FindIndex(h.Fair().a_animCharacterFruit, a => a.GameObject.ActiveSelf)]++;
        }

        Assert.Equal(0, counts[(int)E_Character.Zaza]);
        Assert.InRange(counts[0], 6, 18);
        Assert.Equal(24, counts[0] + counts[2]);
    }
}
