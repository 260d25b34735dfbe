using System.Numerics;
using SunnyFarm.Content.Sprites;
using SunnyFarm.Desktop.Rendering;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Tests;

public sealed class SpriteAreaTests
{
    [Theory]
    [InlineData("chicken/hen_wing_gold", 300, 200, 1f, 360f, "chicken")]
    [InlineData("chicken/yard", 2600, 1300, 1f, 360f, "chicken/yard")]
    [InlineData("chicken/yard", 2600, 1300, 1f, 100f, "chicken")]
    [InlineData("common/sky", 2600, 1300, 0.125f, 360f, "common")]
    [InlineData("logo", 900, 900, 1f, 360f, "logo")]
    public void A_large_drawing_is_an_area_of_its_own_and_the_rest_go_by_folder(string name, float w, float h, float detail, float pixelsPerUnit, string area)
    {
        var info = new SvgInfo(new Vector4(0, 0, w, h), new Vector2(0.5f), Vector4.Zero, detail);
        var entry = new SpriteEntry(new Sprite(name, info.Size, info.Pivot), name + ".svg", info);

        Assert.Equal(area, SpriteAreas.AreaOf(entry, pixelsPerUnit, 4092));
    }
}
