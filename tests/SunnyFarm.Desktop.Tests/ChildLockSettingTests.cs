using SunnyFarm.Desktop;
using SunnyFarm.Desktop.Hosting;

namespace SunnyFarm.Desktop.Tests;

public sealed class ChildLockSettingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sunnyfarm-lockset-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>One start after another in the same settings folder: what each command line locks, and what it leaves stored.</summary>
    [Fact]
    public void A_remembered_lock_locks_every_start_until_a_parent_turns_it_off()
    {
        (ChildLockMode Mode, bool Locked)[] starts =
        [
            (ChildLockMode.None, false),
            (ChildLockMode.Once, true),
            (ChildLockMode.None, false),
            (ChildLockMode.Always, true),
            (ChildLockMode.None, true),
            (ChildLockMode.Once, true),
            (ChildLockMode.Off, false),
            (ChildLockMode.None, false),
        ];
        foreach (var (mode, locked) in starts)
        {
            var options = new LaunchOptions { Lock = mode, DataDir = _folder };
            Assert.Equal(locked, ChildLock.Resolve(options).Engaged);
        }

        Assert.False(ChildLock.Resolve(new LaunchOptions { Headless = true, DataDir = _folder }).Engaged);
    }

    /// <summary>A locked game covers the screen, so its view takes the screen's shape (within the game's range), not the window's.</summary>
    [Theory]
    [InlineData(true, 1600, 1200, 4f / 3f)]
    [InlineData(true, 1920, 1200, 1.6f)]
    [InlineData(true, 1280, 1024, 4f / 3f)]
    [InlineData(false, 1600, 1200, 16f / 9f)]
    public void A_locked_view_takes_the_shape_of_the_screen(bool locked, int screenWidth, int screenHeight, float aspect)
    {
        var options = new LaunchOptions { Lock = locked ? ChildLockMode.Once : ChildLockMode.None, DataDir = _folder };
        Assert.Equal(aspect, ChildLock.Resolve(options).ViewAspect(1280, 720, screenWidth, screenHeight), 3);
    }

    /// <summary>As for the lock: each start's bedtime, with what a parent stored before.</summary>
    [Fact]
    public void A_remembered_bedtime_holds_for_every_start_until_a_parent_turns_it_off()
    {
        var settings = new Engine.SettingsStore(_folder);
        (TimeLimitMode Mode, int? Minutes, int? Limit)[] starts =
        [
            (TimeLimitMode.None, null, null),
            (TimeLimitMode.Once, 20, 20),
            (TimeLimitMode.None, null, null),
            (TimeLimitMode.Always, 30, 30),
            (TimeLimitMode.None, null, 30),
            (TimeLimitMode.Once, 5, 5),
            (TimeLimitMode.None, null, 30),
            (TimeLimitMode.Off, null, null),
            (TimeLimitMode.None, null, null),
        ];
        foreach (var (mode, minutes, limit) in starts)
        {
            Assert.Equal(limit, Bedtime.Resolve(new LaunchOptions { TimeLimit = mode, TimeLimitMinutes = minutes, Headless = true }, settings));
        }

        // A hand-edited value out of range is no bedtime.
        settings.SetInt(Bedtime.SettingKey, -3);
        Assert.Null(Bedtime.Resolve(new LaunchOptions(), settings));
    }
}
