/*
 * Plays a board to its end with the mouse and writes the drags it made, with a "wait" line before
 * each round, to a text file. Environment variables choose the piece count and the seed, so a run
 * can be repeated.
 */
using System.Globalization;
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Game.Tests.Jigsaw;

[Collection("Game")]
public class ZzPlanTmp
{
    [Fact]
    public void Plan()
    {
        var pieces = int.Parse(Environment.GetEnvironmentVariable("PLAN_PIECES") ?? "36", CultureInfo.InvariantCulture);
        var seed = ulong.Parse(Environment.GetEnvironmentVariable("PLAN_SEED") ?? "7", CultureInfo.InvariantCulture);
        using var board = new JigsawBoard(pieces, seed: seed);
        board.Game.Host.Kind = PointerKind.Mouse;
        var lines = new List<string>();
        while (board.Controller.correctPieceCount < board.Controller.pieceCount)
        {
            board.WaitForGrowth();
            lines.Add("wait");
            // The list is copied first because every landing changes which pieces are ready.
            foreach (var piece in board.ReadyPieces.ToList())
            {
                var from = piece.Transform.Position;
                var to = JigsawBoard.Properties(piece).placeInThePuzzle;
                var host = board.Game.Host;
                host.MoveToWorld(from);
                host.Press();
                host.Step();
                host.MoveToWorld(to);
                host.Step(3);
                host.Release();
                host.Step();
                // Invariant culture keeps the decimal point, whatever the machine's locale.
                lines.Add(string.Create(CultureInfo.InvariantCulture, $"drag {from.X:F3} {from.Y:F3} {to.X:F3} {to.Y:F3}"));
            }
        }

        // The folder must already exist: WriteAllLines creates the file but not its directory.
        File.WriteAllLines("/tmp/t26/plan.txt", lines);
    }
}
