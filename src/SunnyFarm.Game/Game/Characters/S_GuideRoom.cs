namespace SunnyFarm.Game;

/// <summary>
/// The part of a care game's screen left of where its guide stands (her place follows the right edge): a yard or a
/// pond whose animals the child must see is fitted into it, and made smaller on a narrow screen, so that the guide
/// hides none of it.
/// </summary>
public readonly record struct S_GuideRoom(float Start, float End)
{
    /// <summary>
    /// The room from <paramref name="_margin"/> inside the left edge (world x <paramref name="_left"/>) to the left side
    /// of the guide.
    /// </summary>
    public static S_GuideRoom f_LeftOfGuide(float _left, float _margin) =>
        new(_left + _margin, C_CharactersGame.EntryBeyondEdge - _left + C_CharactersGame.StagePlace - C_CharactersGame.GuideHalfWidth);

    public float Width => End - Start;

    public float Middle => (Start + End) / 2;

    /// <summary>The scale at which something <paramref name="_width"/> wide fits the room, never below <paramref name="_min"/> nor above full size.</summary>
    public float f_Scale(float _width, float _min) => Math.Clamp(Width / _width, _min, 1f);
}
