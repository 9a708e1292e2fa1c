/*
 * Runs the benchmarks named on the command line in the order given, or the whole table when there
 * are no arguments. A first argument of soak takes a separate path with its own frame count. Bad
 * arguments exit with 2, a finished run with 0.
 */
using System.Globalization;

namespace PicturePuzzle.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "soak")
        {
            // NumberStyles.None takes digits alone, so "+5", "1,000" and " 5" are refused, as are
            // zero and numbers too large for an int.
            if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
            {
                Console.Error.WriteLine("usage: soak FRAMES, with FRAMES a whole number of frames per start");
                return 2;
            }

            SoakBenchmark.Run(frames);
            return 0;
        }

        // Names match in any case, unlike soak above, which must be lower case.
        var benches = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
        {
            ["frames"] = FrameBenchmark.Run,
            ["draw-calls"] = DrawCallBenchmark.Run,
            ["pieces"] = PieceSetBenchmark.Run,
            ["ui-art"] = UiArtBenchmark.Run,
            ["pictures"] = PictureBenchmark.Run,
            ["own-pictures"] = OwnPictureBenchmark.Run,
            ["sounds"] = SoundBenchmark.Run,
            ["save-file"] = () => SaveFileBenchmark.Run(Console.Out),
            ["saved-boards"] = () => SavedBoardsBenchmark.Run(Console.Out),
            ["board-loads"] = BoardLoadBenchmark.Run,
            ["corner-pages"] = CornerPageBenchmark.Run,
        };
        var chosen = args.Length == 0 ? benches.Keys.ToList() : args.ToList();
        foreach (var name in chosen)
        {
            // Each name is looked up only when its turn comes: "frames typo" runs frames first,
            // then exits with 2.
            if (!benches.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"unknown benchmark '{name}'; the benchmarks are: {string.Join(", ", benches.Keys)}, soak FRAMES");
                return 2;
            }

            run();
        }

        return 0;
    }
}
