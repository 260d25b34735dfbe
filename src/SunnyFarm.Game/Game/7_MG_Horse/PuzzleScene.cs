using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Horse;

/// <summary>
/// The scanner of the splinter variant: held over the sore leg it opens on a picture of the leg inside, cut in
/// four pieces that the child puts back in their places.
/// </summary>
public static class PuzzleScene
{
    /// <summary>The picture's middle in the open screen, and the size of one of its four pieces.</summary>
    public static readonly Vector2 PictureAt = new(-0.38f, 0.02f);
    public static readonly Vector2 PieceSize = new(0.5f, 0.44f);

    /// <summary>
    /// Where the pieces wait in the screen once they have flown apart: beside the picture, two by two and none on
    /// another, each away from its own place.
    /// </summary>
    public static readonly Vector3[] PieceStart =
    [
        new(0.91f, -0.22f, -0.2f),
        new(0.41f, -0.2f, -0.2f),
        new(0.91f, 0.28f, -0.2f),
        new(0.41f, 0.3f, -0.2f),
    ];

    public static C_Scaner Build(Transform tools, Vector3 place, Transform leg, Vector3 spotAt, int spotOrder)
    {
        var scaner = ScanerKit.Device("PuzzleScaner", tools, place, leg, spotAt, spotOrder);
        var window = SceneKit.Obj("PuzzleWindow", scaner.mg_big.Transform);
        var game = window.AddComponent<C_ScanerBGBounts>();
        game.c_scaner = scaner;
        SceneKit.SpriteObj("Board", window.Transform, "horse/xray_board", new Vector3(PictureAt, 0.05f), ScanerKit.OrderContent);
        game.ms_sr = SceneKit.SpriteObj("Picture", window.Transform, "horse/xray", new Vector3(PictureAt, -0.05f), ScanerKit.OrderContent + 6);

        game.c_puzzle = new C_PuzzleHorse[PieceStart.Length];
        for (var k = 0; k < PieceStart.Length; k++)
        {
            // Pieces in reading order: top left, top right, bottom left, bottom right.
            var cell = new Vector2(k % 2 == 0 ? -0.5f : 0.5f, k < 2 ? 0.5f : -0.5f) * PieceSize;
            var slot = TargetKit.Spot<C_TargetActivObj>("Place" + k, window.Transform, new Vector3(PictureAt + cell, -0.02f), PieceSize * 0.8f);
            slot.ms_srHelp = SceneKit.SpriteObj("Piece", slot.Transform, "horse/xray_" + k, Vector3.Zero, ScanerKit.OrderContent + 2);
            var piece = InstrumentKit.Tool<C_PuzzleHorse>("Puzzle" + k, window.Transform, PieceStart[k], PieceSize * 0.9f, Vector2.Zero, false, [slot]);
            SceneKit.SpriteObj("Image", piece.mt_trans, "horse/xray_" + k, Vector3.Zero, ScanerKit.OrderFrame + 10 + k);
            piece.c_scaner = game;
            game.c_puzzle[k] = piece;
        }

        scaner.c_scanerGame = game;
        return scaner;
    }
}
