/*
 * Checks how SvgInfo reads a sprite's measures from the root element of an SVG file. Good roots
 * are compared by size, pivot and border; faulty ones must raise a ContentException that carries
 * the file's path and a reason. One test passes the result on to SpriteRasterizer.PixelSize, to
 * show that data-detail changes the pixel count and not the size in the world.
 */
using System.Numerics;
using SunnyFarm.Content.Sprites;

namespace SunnyFarm.Content.Tests.Sprites;

public sealed class SvgInfoTests : IDisposable
{
    private const string Ns = "xmlns=\"http://www.w3.org/2000/svg\"";
    private readonly SpriteFixtures _files = new();

    public void Dispose() => _files.Dispose();

    /// <summary>
    /// World sizes are viewBox units divided by 500: 500 by 1000 gives 1 by 2, and a slice of 50 25
    /// 100 0 gives borders of 0.1, 0.05, 0.2 and 0. The rows also settle that a width attribute
    /// does not change the size, that a missing pivot means the centre, that a pivot may lie
    /// outside 0 to 1, and that commas and exponents are accepted in a viewBox.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float, float, float> Good => new()
    {
        // root element                                                   size (world)   pivot       border l, b, r, t (world)
        { $"<svg {Ns} viewBox=\"0 0 500 1000\"/>", 1f, 2f, 0.5f, 0.5f, 0, 0, 0, 0 },
        { $"<svg {Ns} viewBox=\"-50,-25, 250,100\"/>", 0.5f, 0.2f, 0.5f, 0.5f, 0, 0, 0, 0 },
        { $"<svg {Ns} width=\"3000\" viewBox=\"0 0 100 50\"/>", 0.2f, 0.1f, 0.5f, 0.5f, 0, 0, 0, 0 },
        { $"<svg {Ns} viewBox=\"0 0 200 400\" data-pivot=\"0.5 0\"/>", 0.4f, 0.8f, 0.5f, 0f, 0, 0, 0, 0 },
        { $"<svg {Ns} viewBox=\"0 0 200 400\" data-pivot=\"0.25 1.2\"/>", 0.4f, 0.8f, 0.25f, 1.2f, 0, 0, 0, 0 },
        { $"<svg {Ns} viewBox=\"0 0 300 200\" data-slice=\"50 25 100 0\"/>", 0.6f, 0.4f, 0.5f, 0.5f, 0.1f, 0.05f, 0.2f, 0f },
        { $"<?xml version=\"1.0\"?>\n<!-- drawn by hand -->\n<!DOCTYPE svg><svg {Ns} viewBox=\"0 0 1e3 5E2\"><g/></svg>", 2f, 1f, 0.5f, 0.5f, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Good))]
    public void Reads_size_pivot_and_slice_from_the_root(string svg, float w, float h, float px, float py, float l, float b, float r, float t)
    {
        var info = SvgInfo.Read(_files.Write("ui/thing", svg));

        // Vector equality has no tolerance, so the expected literals must be the very floats that
        // the reader computes.
        Assert.Equal(new Vector2(w, h), info.Size);
        Assert.Equal(new Vector2(px, py), info.Pivot);
        Assert.Equal(new Vector4(l, b, r, t), info.Border);
    }

    /// <summary>
    /// The second value is a piece of the expected message. Slice borders of 60 and 50 need 110 of
    /// a width of 100, so they do not fit; NaN is refused although it parses as a float.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\"/>", "no viewBox")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100\"/>", "not four numbers")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 wide 100\"/>", "not four numbers")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 0 100\"/>", "no area")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 -5\"/>", "no area")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\" data-pivot=\"0.5\"/>", "data-pivot")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\" data-pivot=\"NaN 0\"/>", "data-pivot")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\" data-slice=\"10 10 10\"/>", "data-slice")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\" data-slice=\"60 0 50 0\"/>", "does not fit")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\" data-slice=\"-1 0 0 0\"/>", "does not fit")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\" data-detail=\"0\"/>", "data-detail")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\" data-detail=\"2\"/>", "data-detail")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\" data-detail=\"fine\"/>", "data-detail")]
    [InlineData("<html viewBox=\"0 0 100 100\"/>", "not <svg>")]
    [InlineData("<svg viewBox=\"0 0 100 100\"><rect></svg>", "not valid XML")]
    [InlineData("", "not valid XML")]
    public void A_faulty_root_is_an_error_naming_the_file(string svg, string reason)
    {
        var path = _files.Write("cow/broken_udder", svg);

        var e = Assert.Throws<ContentException>(() => SvgInfo.Read(path));

        Assert.Contains(path, e.Message, StringComparison.Ordinal);
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
        // The path is also held as a property, so a caller need not dig it out of the message.
        Assert.Equal(path, e.FilePath);
    }

    /// <summary>
    /// At 250 pixels per unit a size of 1 by 2 gives 250 by 500; a detail of 0.125 makes that 31.25
    /// by 62.5, which must come out as 31 by 62.
    /// </summary>
    [Theory]
    [InlineData("", 1f, 250, 500)]
    [InlineData(" data-detail=\"0.125\"", 0.125f, 31, 62)]
    public void A_smooth_drawing_keeps_its_size_and_is_drawn_into_fewer_pixels(string attribute, float detail, int pixelsWide, int pixelsTall)
    {
        var info = SvgInfo.Read(_files.Write("common/sky", $"<svg {Ns} viewBox=\"0 0 500 1000\"{attribute}/>"));

        Assert.Equal(detail, info.Detail);
        Assert.Equal(new Vector2(1f, 2f), info.Size);
        var (w, h, scaledDown) = SpriteRasterizer.PixelSize(info, 250f, 4096);
        Assert.Equal((pixelsWide, pixelsTall, false), (w, h, scaledDown));
    }

    [Fact]
    public void A_missing_file_is_an_error_naming_it()
    {
        // The folder exists, but the file was never written.
        var path = Path.Combine(_files.SpritesFolder, "nowhere.svg");

        var e = Assert.Throws<ContentException>(() => SvgInfo.Read(path));

        Assert.Contains(path, e.Message, StringComparison.Ordinal);
    }
}
