/*
 * Measures how much the stable's figures cover each other while the bot plays a medicine visit.
 * The condition handed to PlayUntil doubles as the probe: four times a second it compares figure
 * shapes and keeps the worst value seen, and it ends the play once the close-up work is over. The
 * limits are asserted only afterwards, so one run reports all the measurements together. Separate
 * counters prove that each kind of look really took place.
 */
using System.Numerics;
using SunnyFarm.Bot;
using SunnyFarm.Engine;
using Xunit.Abstractions;

namespace SunnyFarm.Game.Tests;

/// <summary>The stable at 4:3, 16:9 and 2.2:1: the three horses stand apart, and the guide stands beside the horse up close.</summary>
public sealed class HorseLayoutTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2376, 1080)]
    public void The_horses_stand_apart_and_the_guide_beside_the_horse_up_close(int width, int height)
    {
        using var h = new GameHarness(E_Levels.horse, 3, screenWidth: width, screenHeight: height);
        var level = HorseGameTests.Horse(h);
        // The medicine visit: the guide stays on screen beside the close-up horse through its two tools.
        level.m_randomHistory = C_MG_Horse.VariantMedicine - 1;
        var player = new LevelPlayer(h, E_Levels.horse);
        var horses = level.c_horse;
        // Indexed by drawing order, not by the horse's place in the array: entry 0 is the front
        // horse and stays 0, as nothing in the herd is drawn before it.
        var worstHidden = new float[horses.Length];
        var worstGuide = 0f;
        var worstHerdGuide = 0f;
        var bubbleOut = 0f;
        var (herdLooks, bubbleLooks, guideLooks) = (0, 0, 0);
        var next = 0f;
        var camera = h.World.MainCamera!;
        // The visible rectangle in world units, from the screen's two opposite corners. It is
        // taken once, before the first frame, and every bubble is measured against it.
        var view = (Min: camera.ScreenToWorldPoint(Vector3.Zero).XY(), Max: camera.ScreenToWorldPoint(new Vector3(width, height, 0)).XY());
        player.PlayUntil(
            () =>
            {
                // Skips frames until a quarter of a second has passed since the last look;
                // returning false just lets the play go on.
                if (h.Time < next)
                {
                    return false;
                }

                next = h.Time + 0.25f;
                var step = level.m_idStep;
                var guide = level.c_characters.FirstOrDefault(c => c.GameObject.ActiveInHierarchy);
                // The horses shown, from the one drawn in front to the one drawn at the back.
                var shown = horses.Where(c => c.GameObject.ActiveInHierarchy)
                    .OrderByDescending(c => FigureShape.DrawKey(c.GameObject))
                    .Select(c => FigureShape.Of(c.GameObject, c.c_bubbleIcon?.Transform)).ToArray();
                // Only stages 1 and 2 with all the horses active count, since the draw-order
                // indices would otherwise mean different horses.
                if (step is >= 1 and < 3 && shown.Length == horses.Length)
                {
                    herdLooks++;
                    // Each horse against every horse drawn in front of it.
                    for (var i = 0; i < horses.Length; i++)
                    {
                        for (var j = 0; j < i; j++)
                        {
                            // Keeps the largest cover by a single horse, not the sum: a back horse
                            // hidden 0.3 by one and 0.2 by another counts as 0.3.
                            worstHidden[i] = MathF.Max(worstHidden[i], shown[i].HiddenBy(shown[j]));
                        }
                    }

                    // The guide, talking at the right, stands beside the herd.
                    if (guide is not null)
                    {
                        var figure = FigureShape.Of(guide.GameObject);
                        worstHerdGuide = MathF.Max(worstHerdGuide, shown.Max(s => s.HiddenBy(figure)));
                    }

                    // A thought bubble shown stays wholly on screen.
                    foreach (var horse in horses.Where(c => c.c_bubbleIcon is { } b && b.GameObject.ActiveInHierarchy))
                    {
                        var bubble = FigureShape.Of(horse.c_bubbleIcon!.GameObject);
                        bubbleLooks++;
                        // How far the bubble passes the top, left or right edge, whichever is
                        // most; the bottom edge is not measured. Starting from 0, the result stays
                        // 0 while every bubble fits.
                        bubbleOut = MathF.Max(bubbleOut, MathF.Max(bubble.Max.Y - view.Max.Y, MathF.Max(view.Min.X - bubble.Min.X, bubble.Max.X - view.Max.X)));
                    }
                }

                // The two medicine stages, but not while the horse's IEMuveCowCentr coroutine
                // runs, as its position is not settled then.
                if (step is 10 or 11 && guide is not null && horses[0].GameObject.ActiveInHierarchy && !horses[0].IsCoroutineRunning(nameof(A_FarmAnimal.IEMuveCowCentr)))
                {
                    guideLooks++;
                    worstGuide = MathF.Max(worstGuide, FigureShape.Of(horses[0].GameObject).HiddenBy(FigureShape.Of(guide.GameObject)));
                }

                // Reads as 5, or 6 to 9. In this variant stage 5 comes after 10 and 11, so the
                // guide has been measured by then.
                return step is 5 or >= 6 and < 10;
            },
            400);
        output.WriteLine($"{width}x{height}: {herdLooks}/{bubbleLooks}/{guideLooks} looks: hidden {string.Join(" ", worstHidden.Select(v => v.ToString("0.00")))}, bubbles out by {bubbleOut:0.00}, guide hides {worstHerdGuide:0.00} of a horse in the herd, guide hides {worstGuide:0.00} of the horse");
        // Without a single look the worst values would stay 0 and pass every limit below, so the
        // counters are checked first.
        Assert.True(herdLooks > 0 && bubbleLooks > 0 && guideLooks > 0, $"looked at the herd {herdLooks}, the bubbles {bubbleLooks}, the guide {guideLooks} times");
        Assert.True(worstHidden[1] < 0.45f, $"the middle horse is {worstHidden[1]:0%} hidden");
        Assert.True(worstHidden[2] < 0.5f, $"the back horse is {worstHidden[2]:0%} hidden");
        Assert.True(worstHerdGuide < 0.3f, $"the guide hides {worstHerdGuide:0%} of a horse in the herd");
        Assert.True(bubbleOut <= 0f, $"a thought bubble reaches {bubbleOut:0.00} out of view");
        Assert.True(worstGuide < 0.15f, $"the guide hides {worstGuide:0%} of the horse up close");
    }
}
