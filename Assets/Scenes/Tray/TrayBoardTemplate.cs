using PicturePuzzle.Art.Pieces;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Tray;

/// <summary>
/// The board template "GameManager v1": an <see cref="imageSlicer"/> that holds the ready set for the
/// chosen piece count when that is 9, 16 or 25 (for 4 the board picks one of the starter's sets).
/// </summary>
internal static class TrayBoardTemplate
{
    public const string Name = "GameManager v1";

    public static SceneObject Build(GameEngine engine, int pieceCount)
    {
        var template = engine.CreateTemplate(Name);
        var slicer = template.AddComponent<imageSlicer>();
        if (pieceCount != 4 && PieceSetLibrary.HasSets(pieceCount))
        {
            slicer.puzzleSet = TrayPieceSets.Build(engine, PieceSetLibrary.GetTraySet(pieceCount), "Puzzle Set " + pieceCount, template);
        }

        return template;
    }
}
