using Microsoft.Xna.Framework.Graphics;
using SunnyFarm.Desktop.Hosting;

namespace SunnyFarm.Desktop.Rendering;

/// <summary>
/// The pictures of <c>--screenshot</c>: the last frame drawn when the run ends, and with <c>--screenshot-every</c>
/// numbered ones along the way, named after the game time they show. A picture that cannot be written is noted on
/// the error stream; the game plays on.
/// </summary>
public sealed class Screenshots(LaunchOptions options, TextWriter errors)
{
    private bool _lastSaved;
    private double _nextShot;

    /// <summary>True when the pictures are asked for: the frames are then drawn into a target kept for them.</summary>
    public bool Wanted => options.Screenshot is not null;

    /// <summary>A frame of this game time is drawn into the target: saved when a numbered picture is due.</summary>
    public void FrameDrawn(Texture2D? target, double time)
    {
        if (options.ScreenshotEvery is not { } every || options.Screenshot is not { } path || time < _nextShot || target is null)
        {
            return;
        }

        _nextShot += every;
        var named = Path.Combine(Path.GetDirectoryName(path) ?? string.Empty,
            $"{Path.GetFileNameWithoutExtension(path)}-{time.ToString("000", System.Globalization.CultureInfo.InvariantCulture)}.png");
        Save(target, named, errors);
    }

    /// <summary>The run is over: the last frame drawn is saved, once.</summary>
    public void SaveLast(Texture2D? target)
    {
        if (_lastSaved || options.Screenshot is not { } path || target is null)
        {
            return;
        }

        _lastSaved = true;
        Save(target, path, errors);
    }

    /// <summary>Writes a picture to a PNG file (its folder made if need be); false, with a note, when it cannot.</summary>
    public static bool Save(Texture2D picture, string path, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentNullException.ThrowIfNull(errors);
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using var file = File.Create(path);
            picture.SaveAsPng(file, picture.Width, picture.Height);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            errors.WriteLine($"The screenshot '{path}' could not be saved: {e.Message}");
            return false;
        }
    }
}
