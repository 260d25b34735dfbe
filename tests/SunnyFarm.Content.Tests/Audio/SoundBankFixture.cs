using SunnyFarm.Content.Audio;

namespace SunnyFarm.Content.Tests.Audio;

/// <summary>One generated bank shared by the sound tests, every clip synthesised.</summary>
public sealed class SoundBankFixture
{
    public SoundBankFixture() => Bank.RenderAll();

    public SoundBank Bank { get; } = SoundBank.Generate();
}
