using SunnyFarm.Desktop.Rendering;
using Colour = Microsoft.Xna.Framework.Color;

namespace SunnyFarm.Desktop.Tests;

/// <summary>The redraw check lets one level of rounding pass in a channel, and nothing more.</summary>
public sealed class RedrawColourTests
{
    [Theory]
    [InlineData(100, 100, 100, true)]
    [InlineData(101, 99, 100, true)] // rounding, two channels the other way
    [InlineData(102, 100, 100, false)]
    [InlineData(100, 100, 97, false)]
    [InlineData(0, 0, 0, false)] // a part not drawn at all
    public void Two_pixels_match_within_one_level_a_channel(int r, int g, int b, bool same) =>
        Assert.Equal(same, RedrawCheck.SameColour(new Colour(100, 100, 100), new Colour(r, g, b)));
}
