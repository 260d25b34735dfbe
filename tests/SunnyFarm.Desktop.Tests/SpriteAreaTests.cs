/*
 * Pins down two decisions about sprite areas: which area a drawing belongs to, and when an unused
 * area leaves the card. Neither needs a window, as both are computed from plain values. In the
 * second, an area used for half a second is kept at 2.5 seconds unused and dropped at 3.1, while
 * one used for a full second or longer stays until past 30.
 */
using System.Numerics;
using SunnyFarm.Content.Sprites;
using SunnyFarm.Desktop.Rendering;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Tests;

public sealed class SpriteAreaTests
{
    /// <summary>
    /// Size on screen counts: yard_far is its own area at 360 pixels a unit, but at 100 it falls
    /// back to its folder and first word, chicken/yard.
    /// </summary>
    [Theory]
    [InlineData("chicken/hen_wing_gold", 300, 200, 1f, 360f, "chicken/hen")]
    [InlineData("chicken/hen_body_gold", 300, 200, 1f, 360f, "chicken/hen")]
    [InlineData("chicken/worm", 100, 50, 1f, 360f, "chicken/worm")]
    [InlineData("chicken/yard", 2600, 1300, 1f, 360f, "chicken/yard")]
    [InlineData("chicken/yard_far", 2600, 1300, 1f, 360f, "chicken/yard_far")]
    [InlineData("chicken/yard_far", 2600, 1300, 1f, 100f, "chicken/yard")]
    [InlineData("common/sky", 2600, 1300, 0.125f, 360f, "common/sky")]
    [InlineData("logo", 900, 900, 1f, 360f, "logo")]
    [InlineData("logo", 90, 90, 1f, 360f, "")]
    public void A_large_drawing_is_an_area_of_its_own_and_small_ones_go_by_folder_and_first_word(string name, float w, float h, float detail, float pixelsPerUnit, string area)
    {
        var info = new SvgInfo(new Vector4(0, 0, w, h), new Vector2(0.5f), Vector4.Zero, detail);
        var entry = new SpriteEntry(new Sprite(name, info.Size, info.Pivot), name + ".svg", info);

        Assert.Equal(area, SpriteAreas.AreaOf(entry, pixelsPerUnit, 4092));
    }

    /// <summary>Seconds of game time: loaded at, last drawn at, now; whether the area is taken off the card.</summary>
    [Theory]
    [InlineData(0, 20, 49.9, false)]
    [InlineData(0, 20, 50.1, true)]
    [InlineData(10, 10.5, 13, false)]
    [InlineData(10, 10.5, 13.6, true)]
    [InlineData(10, 11, 13.6, false)]
    [InlineData(10, 11, 41.1, true)]
    public void An_area_leaves_the_card_after_seconds_of_game_time_unused_and_sooner_when_only_glimpsed(double loadedAt, double lastUsed, double now, bool unused) =>
        Assert.Equal(unused, SpriteAreas.IsUnused(loadedAt, lastUsed, now));
}
