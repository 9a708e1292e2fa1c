using System.Globalization;
using System.Numerics;
using System.Text;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Game.Tests.Jigsaw;

/// <summary>Plays a jigsaw board part of the way, and describes what the player sees of it, piece by piece.</summary>
internal static class JigsawPlay
{
    /// <summary>Far from every place on the board, yet inside the view when the piece is carried there.</summary>
    public static readonly Vector3 Astray = new(6.5f, -2f, 0);

    /// <summary>Lands pieces, then drops others astray, as they become ready, until both counts are reached.</summary>
    public static void Play(JigsawBoard board, int landings, int wrongDrops, Action? afterEachChange = null)
    {
        var landed = 0;
        var wrong = 0;
        while (landed < landings || wrong < wrongDrops)
        {
            board.WaitForGrowth();
            foreach (var piece in board.ReadyPieces.ToList())
            {
                if (landed < landings)
                {
                    board.Drag(piece, JigsawBoard.Properties(piece).placeInThePuzzle);
                    landed++;
                }
                else if (wrong < wrongDrops)
                {
                    board.Drag(piece, Astray);
                    wrong++;
                }
                else
                {
                    break;
                }

                afterEachChange?.Invoke();
            }
        }
    }

    /// <summary>
    /// The set, every piece's position, angle, size and whether it can be picked up, the waiting line in
    /// order and the count of landed pieces: everything the player would see again, once it has settled.
    /// </summary>
    public static string Describe(JigsawBoard board)
    {
        var controller = board.Controller;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"set {controller.puzzleSet!.Name}, {controller.correctPieceCount} landed\n");
        foreach (var piece in board.Pieces)
        {
            var position = piece.Transform.Position;
            text.Append(CultureInfo.InvariantCulture, $"{piece.Name}: ({position.X:F2}, {position.Y:F2}) at {piece.Transform.EulerAngles.Z:F1} size {piece.Transform.LocalScale.X:F2}{(piece.GetComponent<BoxCollider2D>()!.Enabled ? " ready" : string.Empty)}\n");
        }

        text.Append("line: ").AppendJoin(", ", controller.puzzlePiecesInLine.Select(piece => piece.Name));
        return text.ToString();
    }
}
