using System.Diagnostics;
using PicturePuzzle.Art.Pieces;

namespace PicturePuzzle.Bench;

/// <summary>Times cutting every piece set of one size, masks and edge strokes included; the goal is under 100 ms a size.</summary>
internal static class PieceSetBenchmark
{
    private const int Rounds = 5;
    private const double GoalMilliseconds = 100;

    public static void Run()
    {
        // The first cut pays for JIT and Skia's start-up, which the loading screen hides once per process.
        var cold = Stopwatch.StartNew();
        PieceSetLibrary.CutSets(PieceSetLibrary.PieceCounts[0]);
        Console.WriteLine($"piece sets: first cut (cold) {cold.Elapsed.TotalMilliseconds:F1} ms");

        foreach (var count in PieceSetLibrary.PieceCounts)
        {
            var best = double.MaxValue;
            var total = 0.0;
            for (var round = 0; round < Rounds; round++)
            {
                var watch = Stopwatch.StartNew();
                PieceSetLibrary.CutSets(count);
                var elapsed = watch.Elapsed.TotalMilliseconds;
                best = Math.Min(best, elapsed);
                total += elapsed;
            }

            var verdict = best < GoalMilliseconds ? "ok" : "over goal";
            Console.WriteLine($"piece sets of {count,2}: best {best,6:F1} ms, mean {total / Rounds,6:F1} ms over {Rounds} rounds ({verdict})");
        }
    }
}
