using System.Numerics;
using System.Text.Json;
using SunnyFarm.Content;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Desktop.Tests;

/// <summary>A locked game's window seen from the test: where the game's points are on the screen, and where the gate's marks are.</summary>
internal static class LockedWindow
{
    /// <summary>
    /// World points of the game's view to screen pixels: the view's place in the window, the window's on the screen;
    /// points beyond the view's edge land on its bars.
    /// </summary>
    public sealed class ScreenMap(JsonElement view, (int X, int Y, int Width, int Height) window)
    {
        public int Width { get; } = view.GetProperty("width").GetInt32();

        public int Height { get; } = view.GetProperty("height").GetInt32();

        /// <summary>The whole window in the view's pixels (origin its bottom-left), as a locked game is told it.</summary>
        public PixelArea Window => new SunnyFarm.Desktop.Rendering.ViewLayout(view.GetProperty("x").GetInt32(), view.GetProperty("y").GetInt32(), Width, Height).Window(window.Width, window.Height);

        public (int X, int Y) ToPixel(Vector2 world)
        {
            var halfWidth = Width / (float)Height;
            var vx = ((world.X / halfWidth) + 1) / 2 * Width;
            var vy = (1 - world.Y) / 2 * Height;
            return (window.X + view.GetProperty("x").GetInt32() + (int)vx, window.Y + view.GetProperty("y").GetInt32() + (int)vy);
        }
    }

    /// <summary>Where the lock mark and the gate's keys are in a locked window: the game's own scene, built headless at the view's size.</summary>
    public sealed record GateLayout(Vector2 Corner, Dictionary<int, Vector2> Keys)
    {
        public static GateLayout Of(ScreenMap screen, string language)
        {
            var (width, height) = (screen.Width, screen.Height);
            var settings = Directory.CreateTempSubdirectory("sunnyfarm-layout-").FullName;
            try
            {
                var world = new World(new WorldOptions
                {
                    ScreenWidth = width,
                    ScreenHeight = height,
                    Assets = GameAssets.Load(),
                    Settings = new SettingsStore(settings),
                    Platform = new PlatformServices { SystemLanguage = language },
                });
                world.Display = screen.Window;
                world.MakeCurrent();
                GameScene.Build(world, new GameStart { Lock = true });
                world.Step(1f / 60f);
                var gate = _ParentControll._get ?? throw new InvalidOperationException("No gate.");
                gate.f_Activ(true, null);
                for (var i = 0; i < 60; i++)
                {
                    world.Step(1f / 60f);
                }

                var corner = world.FindObjectOfType<_LockCorner>(true)!.Transform.Position;
                var keys = gate.c_buttons.ToDictionary(b => b.m_id, b => b.Transform.Position.XY());
                return new GateLayout(corner.XY(), keys);
            }
            finally
            {
                World.ClearCurrent();
                Directory.Delete(settings, true);
            }
        }
    }
}
