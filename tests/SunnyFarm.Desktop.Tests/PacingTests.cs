using SunnyFarm.Desktop.Rendering;

namespace SunnyFarm.Desktop.Tests;

public sealed class PacingTests
{
    [Fact]
    public void The_step_clock_gives_sixty_steps_a_second_catches_up_a_little_and_forgives_a_stall()
    {
        var clock = new StepClock();
        Assert.Equal(1, clock.TakeSteps(10.0));
        Assert.Equal(0, clock.TakeSteps(10.005));
        Assert.Equal(StepClock.Step - 0.010, clock.SecondsToNextStep(10.010), 9);

        // One second of real time is sixty steps, whatever the calls in between.
        var steps = 0;
        for (var t = 10.010; t < 11.0; t += 0.001)
        {
            steps += clock.TakeSteps(t);
        }

        Assert.InRange(steps, 58, 60);

        // A slow frame is caught up in a few steps; a stall of seconds is not raced through.
        Assert.Equal(StepClock.MaxStepsAtOnce, clock.TakeSteps(14.0));
        Assert.InRange(clock.TakeSteps(14.0 + StepClock.Step), 0, 1);
    }

    [Fact]
    public void A_touch_draws_every_step_the_game_showing_something_every_second_and_a_waiting_one_fewer_and_fewer()
    {
        var pacer = new FramePacer();
        int Second(bool touching = false, bool watching = false)
        {
            var n = 0;
            for (var i = 0; i < 60; i++)
            {
                n += pacer.ShouldDraw(1, touching, watching) ? 1 : 0;
            }

            return n;
        }

        Assert.Equal(60, Second(touching: true));

        // Let go: the full rate for a moment, then every second step while the game speaks.
        Assert.Equal(60, Second(watching: true));
        Assert.InRange(Second(watching: true), 30, 45);
        Assert.Equal(30, Second(watching: true));

        // Waiting: every second step, then every fifth, then every twelfth.
        for (var s = 0; s < 4; s++)
        {
            Assert.Equal(30, Second());
        }

        _ = Second();
        Assert.Equal(12, Second());
        for (var s = 6; s < 12; s++)
        {
            _ = Second();
        }

        Assert.Equal(5, Second());

        // The game speaking again: 30 frames a second at once; a touch: every step at once.
        Assert.True(pacer.ShouldDraw(1, touching: false, watching: true));
        Assert.Equal(2, pacer.Interval);
        Assert.True(pacer.ShouldDraw(1, touching: true));
        Assert.Equal(1, pacer.Interval);
    }

    public static TheoryData<int[][], int, int[][]> Damages() => new()
    {
        // Apart and few: kept as they are.
        { [[0, 0, 10, 10], [100, 100, 10, 10]], 6, [[0, 0, 10, 10], [100, 100, 10, 10]] },

        // Overlapping: one.
        { [[0, 0, 10, 10], [5, 5, 10, 10]], 6, [[0, 0, 15, 15]] },

        // Too many: the two nearest are joined first.
        { [[0, 0, 10, 10], [12, 0, 10, 10], [500, 500, 10, 10]], 2, [[0, 0, 22, 10], [500, 500, 10, 10]] },

        // Overlapping in a chain: one round them all.
        { [[0, 0, 10, 10], [8, 0, 10, 10], [17, 2, 10, 4]], 6, [[0, 0, 27, 10]] },

        // Many parts of two figures far apart (each part overlapping its neighbour): one rectangle a figure.
        {
            [.. Enumerable.Range(0, 40).Select(i => new[] { 10 + i, 10 + i, 20, 20 }), .. Enumerable.Range(0, 40).Select(i => new[] { 600 + i, 300, 20, 20 })],
            6,
            [[10, 10, 59, 59], [600, 300, 59, 20]]
        },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void What_changed_is_redrawn_in_a_few_rectangles_that_do_not_overlap(int[][] rects, int most, int[][] expected)
    {
        var gathered = QuadBatch.Gather([.. rects.Select(r => new Microsoft.Xna.Framework.Rectangle(r[0], r[1], r[2], r[3]))], most);

        Assert.Equal(expected.Select(r => new Microsoft.Xna.Framework.Rectangle(r[0], r[1], r[2], r[3])).OrderBy(r => r.X), gathered.OrderBy(r => r.X));
    }

    [Theory]
    [InlineData(1280, 720, false, 1280, 720)]
    [InlineData(2560, 1440, false, 2560, 1440)]
    [InlineData(1280, 720, true, 1280, 720)]
    [InlineData(2560, 1440, true, 1280, 720)]
    [InlineData(1920, 1080, true, 1280, 720)]
    [InlineData(1440, 1080, true, 960, 720)]
    public void A_software_renderer_draws_at_most_720_pixels_tall(int w, int h, bool software, int dw, int dh) =>
        Assert.Equal((dw, dh), GlRenderer.DrawSize(w, h, software));

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData(null, false)]
    public void Software_renderers_are_known_by_name(string? name, bool software) => Assert.Equal(software, GlRenderer.IsSoftware(name));
}
