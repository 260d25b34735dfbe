/*
 * Measures overlaps between drawn figures with FigureShape, whose HiddenBy is used here as the
 * share of one figure covered by another. The first test lets the bot play the level and uses the
 * stop condition of PlayUntil as a probe: it samples the scene, keeps the worst value of each kind
 * in captured locals, and leaves the asserts until play has ended. The second test only boots the
 * level and measures the puddles as they lie.
 */
using SunnyFarm.Engine;
using Xunit.Abstractions;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// The sty at 4:3, 16:9 and 2.2:1: the three pigs and their puddles stand apart, the pigs' wishes stay in view,
/// and the guide stands beside the pigs, and beside the pig up close.
/// </summary>
public sealed class PigLayoutTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2376, 1080)]
    public void The_pigs_stand_apart_their_wishes_in_view_and_the_guide_beside_them(int width, int height)
    {
        using var h = new GameHarness(E_Levels.pig, 3, screenWidth: width, screenHeight: height);
        var player = new LevelPlayer(h, E_Levels.pig);
        var level = (C_MG_Pig)player.Played;
        var pigs = level.c_pig;
        // One entry per pig, holding the largest cover by a single other pig, not the sum of
        // several. The values only grow, so a short overlap in the middle of play still counts at
        // the end.
        var worstHidden = new float[pigs.Length];
        var worstGuide = 0f;
        var worstCloseUp = 0f;
        var bubbleOut = "";
        var guideWhen = "";
        var hiddenWhen = new string[pigs.Length];
        var next = 0f;
        player.PlayUntil(
            () =>
            {
                // Play asks this condition again and again, but the shapes are measured only every
                // 0.25 s of game time. Returning false keeps the bot playing, so the end of the
                // stage is also noticed only at a sample.
                if (h.Time < next)
                {
                    return false;
                }

                next = h.Time + 0.25f;
                var step = level.m_idStep;
                var guide = level.c_characters.FirstOrDefault(c => c.GameObject.ActiveInHierarchy);
                var shown = pigs.Where(p => p.GameObject.ActiveInHierarchy).Select(p => FigureShape.Of(p.GameObject, p.c_bubbleIcon?.Transform)).ToArray();
                // The list of shown pigs leaves out inactive ones, so shown[i] is surely pigs[i]
                // only when none is missing. Without the length check a cover could be booked to
                // the wrong pig.
                if (step is >= 1 and < 6 && shown.Length == pigs.Length)
                {
                    // Each pig against every pig drawn in front of it, and against the guide.
                    for (var i = 0; i < pigs.Length; i++)
                    {
                        // Starting at i + 1 relies on pigs later in the array being drawn in
                        // front. Three pigs give the pairs 0-1, 0-2 and 1-2, so the entry of the
                        // last pig stays 0.
                        for (var j = i + 1; j < pigs.Length; j++)
                        {
                            var by = shown[i].HiddenBy(shown[j]);
                            if (by > worstHidden[i])
                            {
                                worstHidden[i] = by;
                                hiddenWhen[i] = $"step {step} t {h.Time:0.0}: " + string.Join(" ", pigs.Select(p => p.mt_trans.Position.XY().ToString("0.00", null)));
                            }
                        }

                        // The guide as it stands and speaks, not as it walks in and out past the pigs.
                        if (guide is not null && MathF.Abs(guide.Transform.LocalPosition.X - C_CharactersGame.StagePlace) < 0.02f)
                        {
                            var hid = shown[i].HiddenBy(FigureShape.Of(guide.GameObject));
                            if (hid > worstGuide)
                            {
                                worstGuide = hid;
                                guideWhen = $"pig {i} at step {step}, x {pigs[i].mt_trans.Position.X:0.00}";
                            }
                        }
                    }
                }

                // A wish shown is wholly on screen.
                var cam = h.World.MainCamera!;
                // Two opposite corners of the screen in world units. Min and Max below sort them
                // per axis, so the check does not depend on which way screen y runs.
                var lo = cam.ScreenToWorldPoint(new System.Numerics.Vector3(0, h.World.ScreenHeight, 0));
                var hi = cam.ScreenToWorldPoint(new System.Numerics.Vector3(h.World.ScreenWidth, 0, 0));
                foreach (var pig in pigs.Where(p => p.c_bubbleIcon is { } b && b.GameObject.ActiveInHierarchy))
                {
                    var b = FigureShape.Of(pig.c_bubbleIcon!.GameObject);
                    var min = System.Numerics.Vector2.Min(lo.XY(), hi.XY());
                    var max = System.Numerics.Vector2.Max(lo.XY(), hi.XY());
                    // A wish with no boxes has no extent to compare and is passed over. A later
                    // offender overwrites the text of an earlier one, but any text at all fails
                    // the test.
                    if (b.Boxes.Count > 0 && (b.Min.X < min.X || b.Min.Y < min.Y || b.Max.X > max.X || b.Max.Y > max.Y))
                    {
                        bubbleOut = $"{pig.GameObject.Name}'s wish at {b.Min}..{b.Max}, screen {min}..{max}";
                    }
                }

                // The close-up counts only once the first pig is large and its move to the centre
                // has ended; on the way there it may pass the guide. The absolute value is taken
                // because a mirrored figure has a negative X scale.
                if (step == 6 && guide is not null && pigs[0].GameObject.ActiveInHierarchy && MathF.Abs(pigs[0].mt_trans.LocalScale.X) > 1.4f && !pigs[0].IsCoroutineRunning(nameof(A_FarmAnimal.IEMuveCowCentr)))
                {
                    worstCloseUp = MathF.Max(worstCloseUp, FigureShape.Of(pigs[0].GameObject, pigs[0].c_bubbleIcon?.Transform).HiddenBy(FigureShape.Of(guide.GameObject)));
                }

                return step >= 7;
            },
            400);
        // Written before the asserts, so the measurements are there for a failed run too. A pig
        // that was never covered has a null entry, which Join prints as nothing.
        output.WriteLine($"{width}x{height}: hidden {string.Join(" ", worstHidden.Select(v => v.ToString("0.00")))}, guide hides {worstGuide:0.00} of a pig, {worstCloseUp:0.00} of the pig up close; {string.Join("; ", hiddenWhen)}");
        // This has to be checked first: a bot stuck at an early stage would leave all the worst
        // values at 0, and the limits below would pass without anything having been measured.
        Assert.True(level.m_idStep >= C_MG_Pig.StepCloseUpEnd, player.Why());
        // The middle pig is never half hidden; the back one, higher up the pen, shows at least half of itself too.
        Assert.True(worstHidden[1] < 0.45f, $"the middle pig is {worstHidden[1]:0%} hidden behind the front one");
        Assert.True(worstHidden[0] < 0.5f, $"the back pig is {worstHidden[0]:0%} hidden");
        Assert.True(worstGuide < 0.15f, $"the guide hides {worstGuide:0%} of a pig ({guideWhen})");
        Assert.True(worstCloseUp < 0.15f, $"the guide hides {worstCloseUp:0%} of the pig up close");
        Assert.True(bubbleOut == "", bubbleOut);
    }

    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2376, 1080)]
    public void The_puddles_lie_apart_left_of_the_guide(int width, int height)
    {
        using var h = new GameHarness(E_Levels.pig, 3, screenWidth: width, screenHeight: height);
        var level = PigGameTests.Pig(h);
        h.Boot();
        var puddles = level.c_pig[0].mt_puddles.Select(p => FigureShape.Of(p.GameObject)).ToArray();
        // StagePlace is local to the characters' parent, so the parent's X is added to compare it
        // with the world bounds of the puddles.
        var guide = level.mt_charactersParent.Position.X + C_CharactersGame.StagePlace;
        for (var i = 0; i < puddles.Length; i++)
        {
            Assert.True(puddles[i].Max.X < guide, $"puddle {i} reaches {puddles[i].Max.X:0.00}, the guide stands at {guide:0.00}");
            Assert.True(puddles[i].Min.X > A_Level.f_LeftEdge(), $"puddle {i} is off the left edge");
            // Both directions of each pair are tried, since the share is one-sided: a small puddle
            // may be mostly covered by a large one while hiding little of it. A puddle is not
            // compared with itself.
            for (var j = 0; j < puddles.Length; j++)
            {
                Assert.True(i == j || puddles[i].HiddenBy(puddles[j]) < 0.2f, $"puddles {i} and {j} lie on one another");
            }
        }
    }
}
