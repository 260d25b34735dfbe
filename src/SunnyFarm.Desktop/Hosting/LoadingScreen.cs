using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SunnyFarm.Content;
using SunnyFarm.Content.Fonts;
using SunnyFarm.Content.Sprites;

namespace SunnyFarm.Desktop.Hosting;

/// <summary>
/// What the window shows before the game runs: the logo, growing from launch while the assets load on worker
/// threads behind it, or the reason the game cannot start. It owns the window's font and the loading tasks.
/// </summary>
public sealed class LoadingScreen : IDisposable
{
    /// <summary>The font built into the executable, for the message of a start whose files are missing.</summary>
    private const string FallbackFont = "SunnyFarm.Desktop.fallback-font.ttf";

    /// <summary>When the game was launched: the logo's time runs from there.</summary>
    private static readonly DateTime Launched = LaunchTime();

    private static readonly Engine.AnimationCurve LogoGrowth = Game._Preloader.GrowCurve();

    private readonly GraphicsDevice _device;
    private Task<ContentAssets>? _loading;
    private Task<Texture2D?>? _logo;
    private Texture2D? _logoTexture;
    private double _problemShownAt;

    public LoadingScreen(GraphicsDevice device) => _device = device;

    /// <summary>The window's font: the game's own, or the copy built in when the game's files are missing.</summary>
    public FontSystem Fonts { get; } = new();

    /// <summary>The reason the game cannot start, shown instead of the logo; null while all is well.</summary>
    public string? Problem { get; private set; }

    /// <summary>Seconds since launch: the logo screen's time.</summary>
    public static double LogoSeconds => (DateTime.UtcNow - Launched).TotalSeconds;

    /// <summary>
    /// Finds the game's files and starts loading them at this pixel density, the logo first; the problem (the files
    /// are missing) when they cannot be found, then the screen shows it in the built-in font.
    /// </summary>
    public string? Start(float pixelsPerUnit)
    {
        string root;
        try
        {
            root = AssetPaths.FindAssetsRoot();
            Fonts.AddFont(FontFiles.LoadRegular(root));
        }
        catch (ContentException e)
        {
            // The game's own font is part of what is missing: the message is shown in the copy built in.
            using (var builtIn = typeof(LoadingScreen).Assembly.GetManifestResourceStream(FallbackFont))
            {
                if (builtIn is not null)
                {
                    Fonts.AddFont(builtIn);
                }
            }

            return e.Message;
        }

        // The logo first, on its own (read back from the sprite cache as a rule), then the rest behind it.
        _logo = Task.Run(() => LoadLogo(root, pixelsPerUnit));
        _loading = _logo.ContinueWith(_ => ContentAssets.Load(root, pixelsPerUnit), TaskScheduler.Default);
        return null;
    }

    /// <summary>Shows why the game cannot start, from this many seconds of the run on.</summary>
    public void ShowProblem(string problem, double realSeconds)
    {
        Problem = problem;
        _problemShownAt = realSeconds;
    }

    /// <summary>True once a problem has been shown for <paramref name="limit"/> seconds (a run of a given length ends then).</summary>
    public bool ProblemShownFor(double realSeconds, double? limit) =>
        Problem is not null && limit is { } l && realSeconds - _problemShownAt >= l;

    /// <summary>
    /// Takes what the loading tasks have finished: the logo as soon as it is ready, and the assets once, when all
    /// are loaded (null until then, and when they failed: then <paramref name="problem"/> says why).
    /// </summary>
    public ContentAssets? TakeLoaded(out string? problem)
    {
        problem = null;
        if (_logoTexture is null && _logo is { IsCompleted: true })
        {
            _logoTexture = _logo.IsCompletedSuccessfully ? _logo.Result : null;
            _logo = null;
        }

        if (_loading is not { IsCompleted: true } loading)
        {
            return null;
        }

        _loading = null;
        if (!loading.IsCompletedSuccessfully)
        {
            var e = loading.Exception?.InnerException;
            problem = e is ContentException ce ? ce.Message : $"The game's files could not be loaded: {e?.Message}";
            return null;
        }

        return loading.Result;
    }

    /// <summary>The logo on the sky while loading, or the reason the game cannot start, into a view of w × h pixels.</summary>
    public void Draw(SpriteBatch batch, int w, int h)
    {
        ArgumentNullException.ThrowIfNull(batch);
        if (Problem is { } problem)
        {
            _device.Clear(new Color(0x6e, 0x41, 0x21));
            var font = Fonts.GetFont(Math.Max(12, h / 28));
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
            var y = h * 0.1f;
            foreach (var line in Wrap(font, "Sunny Farm cannot start: " + problem, w * 0.85f))
            {
                font.DrawText(batch, line, new Vector2(w * 0.075f, y), Color.White);
                y += font.LineHeight * 1.2f;
            }

            batch.End();
            return;
        }

        // The game's own logo screen, growing as it does there: the game takes over from it where it stands.
        var cream = Game._Preloader.Background;
        _device.Clear(new Color(cream.R, cream.G, cream.B));
        if (_logoTexture is { } logo)
        {
            var grown = LogoGrowth.Evaluate((float)Math.Min(LogoSeconds, Game._Preloader.GrowSeconds) / Game._Preloader.GrowSeconds);
            var scale = grown * Game._Preloader.LogoSize * (h / 2f) / Math.Max(logo.Width, logo.Height);
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
            batch.Draw(logo, new Vector2(w / 2f, h / 2f), null, Color.White, 0f, new Vector2(logo.Width / 2f, logo.Height / 2f), scale, SpriteEffects.None, 0f);
            batch.End();
        }
    }

    private Texture2D? LoadLogo(string root, float ppu)
    {
        try
        {
            var path = Path.Combine(root, SpriteCatalog.SpritesFolderName, "ui", "logo.svg");
            var info = SvgInfo.Read(path);
            var atlas = new AtlasBuilder(ppu).Build([new SpriteEntry(new Engine.Sprite("ui/logo", info.Size, info.Pivot, info.Border), path, info)]);
            var region = atlas.Regions["ui/logo"];
            var page = atlas.Pages[region.Page];
            var pixels = new byte[region.Width * region.Height * 4];
            for (var row = 0; row < region.Height; row++)
            {
                page.Rgba.AsSpan((((region.Y + row) * page.Width) + region.X) * 4, region.Width * 4).CopyTo(pixels.AsSpan(row * region.Width * 4));
            }

            var texture = new Texture2D(_device, region.Width, region.Height);
            texture.SetData(pixels);
            return texture;
        }
        catch (Exception)
        {
            // The logo is only what shows while loading; the full load names any broken file.
            return null;
        }
    }

    private static IEnumerable<string> Wrap(SpriteFontBase font, string text, float width)
    {
        foreach (var paragraph in text.ReplaceLineEndings("\n").Split('\n'))
        {
            var line = string.Empty;
            foreach (var word in paragraph.Split(' '))
            {
                var next = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && font.MeasureString(next).X > width)
                {
                    yield return line;
                    line = word;
                }
                else
                {
                    line = next;
                }
            }

            yield return line;
        }
    }

    private static DateTime LaunchTime()
    {
        try
        {
            return Process.GetCurrentProcess().StartTime.ToUniversalTime();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return DateTime.UtcNow;
        }
    }

    public void Dispose()
    {
        Fonts.Dispose();
        _logoTexture?.Dispose();
    }
}
