using SunnyFarm.Bot;
using Xunit.Abstractions;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// The layout probe over a bot-played game at 4:3, 16:9 and 2.2:1: no animal more than a third hidden by another,
/// nothing the child must touch more than a tenth hidden by the guide or outside the view. The levels listed keep to
/// the limits today; a level joins the list once its layout does. Each shape is a class of its own
/// (<see cref="LayoutLimitsNarrowTests"/>, <see cref="LayoutLimitsWideTests"/>, <see cref="LayoutLimitsWiderTests"/>), so
/// that the three run side by side.
/// </summary>
public static class LayoutLimits
{
    public const float AnimalLimit = 1f / 3f;
    public const float GuideLimit = 0.1f;
    public const float OutsideLimit = 0.1f;

    /// <summary>The levels kept to the limits, at a screen of this width and 1080 high.</summary>
    public static TheoryData<E_Levels, int> Cases(int width)
    {
        var data = new TheoryData<E_Levels, int>();
        foreach (var level in new[] { E_Levels.start, E_Levels.map, E_Levels.garden, E_Levels.corn, E_Levels.fair, E_Levels.road, E_Levels.dog, E_Levels.duckSwim, E_Levels.horseRun, E_Levels.tractor, E_Levels.fruitNinza })
        {
            data.Add(level, width);
        }

        return data;
    }

    public static void Play(E_Levels level, int width, ITestOutputHelper output)
    {
        using var h = new GameHarness(level, 3, screenWidth: width, screenHeight: 1080);
        // From the start screen, the road and the map the bot heads for the barn; everywhere else it plays the level
        // it starts at.
        var passage = level is E_Levels.start or E_Levels.map or E_Levels.road;
        var bot = new Autoplayer(h.World, h.Touches, [passage ? E_Levels.cow : level]);
        var probe = new LayoutProbe();
        var hub = passage || level == E_Levels.fair;
        var entered = false;
        bool Done() => hub ? entered && h.Level != h.Manager.a_levels[(int)level] : bot.Played.Contains(level);
        for (var i = 0; i < 400 * 60 && !Done(); i++)
        {
            bot.Tick(GameHarness.Frame);
            h.Step();
            probe.Sample(h.World);
            entered |= h.Level == h.Manager.a_levels[(int)level];
        }

        // A game is played through; a hub until the bot has chosen a game there, a passage until the bot has left it.
        Assert.True(Done(), $"the bot did not get through {level}: " + string.Join(" | ", bot.Log.TakeLast(8)));
        var seen = Assert.Single(probe.Levels, l => l.Level == level);
        output.WriteLine($"{level} at {width}x1080: {seen.AnimalByAnimal} / {seen.ByGuide} / {seen.Outside}");
        Assert.True(seen.AnimalByAnimal.Share <= AnimalLimit, $"{seen.AnimalByAnimal.What}: {seen.AnimalByAnimal.Share:0%} hidden at {seen.AnimalByAnimal.Time:0.0} s");
        Assert.True(seen.ByGuide.Share <= GuideLimit, $"{seen.ByGuide.What}: {seen.ByGuide.Share:0%} hidden at {seen.ByGuide.Time:0.0} s");
        Assert.True(seen.Outside.Share <= OutsideLimit, $"{seen.Outside.What}: {seen.Outside.Share:0%} outside at {seen.Outside.Time:0.0} s");
    }
}
