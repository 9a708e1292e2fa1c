using System.Diagnostics;
using System.Globalization;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Bench;

/// <summary>
/// What saving a board costs the frame it happens in: one change to "boards.json" (lock, read, merge,
/// atomic write flushed to disk) with one board in the file, and with every board of the game in it.
/// Prints the median and the slowest of the changes.
/// </summary>
internal static class SavedBoardsBenchmark
{
    private const int Changes = 200;

    public static void Run(TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("picture-puzzle-bench-boards-").FullName;
        try
        {
            // The first change also loads and compiles the JSON code; it is not what a board waits for later.
            SavedBoardsFile.Change(folder, new BoardKey(1, 9, 5, 4), null, out _);
            Measure(output, folder, "1 board");
            for (var version = 0; version < 2; version++)
            {
                for (var character = 0; character < 10; character++)
                {
                    for (var level = 1; level <= 5; level++)
                    {
                        foreach (var pieces in new[] { 4, 9, 16, 25 })
                        {
                            var key = new BoardKey(version, character, level, pieces);
                            SavedBoardsFile.Change(folder, key, Board(key), out _);
                        }
                    }
                }
            }

            var bytes = new FileInfo(SavedBoardsFile.PathIn(folder)).Length;
            Measure(output, folder, string.Create(CultureInfo.InvariantCulture, $"400 boards, {bytes} bytes"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(TextWriter output, string folder, string name)
    {
        var key = new BoardKey(0, 0, 1, 25);
        var times = new double[Changes];
        for (var i = 0; i < Changes; i++)
        {
            var board = Board(key);
            var clock = Stopwatch.StartNew();
            SavedBoardsFile.Change(folder, key, board, out var failure);
            times[i] = clock.Elapsed.TotalMilliseconds;
            if (failure != null)
            {
                throw new InvalidOperationException(failure);
            }
        }

        Array.Sort(times);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"boards.json change ({name}): median {times[Changes / 2]:F2} ms, slowest {times[^1]:F2} ms"));
    }

    /// <summary>A 25-piece jigsaw half done: the largest arrangement a board saves.</summary>
    private static SavedBoard Board(BoardKey key)
    {
        var board = SavedBoard.For(key, SavedBoard.JigsawKind, "painted");
        board.Jigsaw = new JigsawArrangement
        {
            Set = 0,
            Placed = [.. Enumerable.Range(0, 5)],
            Slots = [.. Enumerable.Range(0, 16).Select(slot => new SlotPiece { Slot = slot, Piece = slot + 5, Angle = (slot * 37) % 360 })],
            Line = [.. Enumerable.Range(21, 4)],
        };
        return board;
    }
}
