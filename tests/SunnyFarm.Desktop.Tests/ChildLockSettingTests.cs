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
}
