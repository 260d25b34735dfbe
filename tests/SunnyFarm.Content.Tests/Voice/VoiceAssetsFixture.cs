/*
 * Climbs from the test output folder to the repository root and loads the voice script and clips
 * from its assets folder, so the tests judge the committed files themselves.
 */
using SunnyFarm.Content.Voice;

namespace SunnyFarm.Content.Tests.Voice;

/// <summary>The committed voice script and clips, loaded once for the tests of this class.</summary>
public sealed class VoiceAssetsFixture
{
    public VoiceAssetsFixture()
    {
        var root = AssetPaths.FindRepositoryRoot(AppContext.BaseDirectory)
            ?? throw new InvalidOperationException($"No folder holding {AssetPaths.SolutionFileName} above {AppContext.BaseDirectory}.");
        AssetsRoot = Path.Combine(root, AssetPaths.AssetsFolderName);
        Script = VoiceScript.Load(VoiceScript.FilePath(AssetsRoot));
        // Files that cannot be read are listed in Library.Errors and do not throw here.
        Library = VoiceLibrary.Load(AssetsRoot);
    }

    public string AssetsRoot { get; }

    public VoiceScript Script { get; }

    public VoiceLibrary Library { get; }
}
