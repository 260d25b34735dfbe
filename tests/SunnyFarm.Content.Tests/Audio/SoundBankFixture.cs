using SunnyFarm.Content.Audio;

namespace SunnyFarm.Content.Tests.Audio;

/// <summary>One generated bank shared by the sound tests.</summary>
public sealed class SoundBankFixture
{
    public SoundBank Bank { get; } = SoundBank.Generate();
}
