using Xunit.Abstractions;

namespace SunnyFarm.Game.Tests;

/// <summary>The barn at 4:3, 16:9 and 2.2:1: the three cows stand apart, and the guide stands beside the cow up close.</summary>
public sealed class CowLayoutTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2376, 1080)]
    public void The_cows_stand_apart_and_the_guide_beside_the_cow_up_close(int width, int height)
    {
        using var h = new GameHarness(E_Levels.cow, 3, screenWidth: width, screenHeight: height);
        var player = new CowPlayer(h);
        var cows = player.Level.c_cow;
        var worstHidden = new float[cows.Length];
        var worstGuide = 0f;
        var next = 0f;
        player.PlayUntil(
            () =>
            {
                if (h.Time < next)
                {
                    return false;
                }

                next = h.Time + 0.25f;
                var step = player.Level.m_idStep;
                // The thought bubbles come and go above the cows: the cows themselves must stand apart.
                var shown = cows.Where(c => c.GameObject.ActiveInHierarchy).Select(c => FigureShape.Of(c.GameObject, c.c_bubbleIcon?.Transform)).ToArray();
                if (step is >= 1 and < 3 && shown.Length == cows.Length)
                {
                    // Each cow against every cow drawn in front of it.
                    for (var i = 0; i < cows.Length; i++)
                    {
                        for (var j = i + 1; j < cows.Length; j++)
                        {
                            var hid = shown[i].HiddenBy(shown[j]);
                            worstHidden[i] = MathF.Max(worstHidden[i], hid);
                        }
                    }
                }

                var guide = player.Level.c_characters.FirstOrDefault(c => c.GameObject.ActiveInHierarchy);
                if (step == 4 && guide is not null && cows[0].GameObject.ActiveInHierarchy && !cows[0].IsCoroutineRunning(nameof(A_FarmAnimal.IEMuveCowCentr)))
                {
                    worstGuide = MathF.Max(worstGuide, FigureShape.Of(cows[0].GameObject).HiddenBy(FigureShape.Of(guide.GameObject)));
                }

                return step >= 5;
            },
            400);
        output.WriteLine($"{width}x{height}: hidden {string.Join(" ", worstHidden.Select(v => v.ToString("0.00")))}, guide hides {worstGuide:0.00} of the cow");
        // The middle cow is never half hidden; the back one, higher up the yard, shows at least half of herself too.
        Assert.True(worstHidden[1] < 0.45f, $"the middle cow is {worstHidden[1]:0%} hidden behind the front one");
        Assert.True(worstHidden[0] < 0.5f, $"the back cow is {worstHidden[0]:0%} hidden");
        Assert.True(worstGuide < 0.15f, $"the guide hides {worstGuide:0%} of the cow up close");
    }
}
