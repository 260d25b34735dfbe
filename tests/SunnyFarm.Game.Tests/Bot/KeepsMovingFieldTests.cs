namespace SunnyFarm.Game.Tests;

/// <summary>The field and fair games with the voice: see <see cref="KeepsMoving"/>.</summary>
[RunsLong]
public sealed class KeepsMovingFieldTests
{
    public static TheoryData<E_Levels, int, bool> Runs => KeepsMoving.Runs(care: false, voice: true);

    [Theory]
    [MemberData(nameof(Runs))]
    public void Played_by_the_bot_for_1500_s_the_level_changes_at_least_every_400_s(E_Levels game, int seed, bool voice) =>
        KeepsMoving.Play(game, seed, voice);
}
