namespace PicturePuzzle.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        var benches = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
        {
            ["frames"] = FrameBenchmark.Run,
            ["pieces"] = PieceSetBenchmark.Run,
            ["ui-art"] = UiArtBenchmark.Run,
            ["pictures"] = PictureBenchmark.Run,
            ["own-pictures"] = OwnPictureBenchmark.Run,
            ["sounds"] = SoundBenchmark.Run,
            ["save-file"] = () => SaveFileBenchmark.Run(Console.Out),
        };
        var chosen = args.Length == 0 ? benches.Keys.ToList() : args.ToList();
        foreach (var name in chosen)
        {
            if (!benches.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"unknown benchmark '{name}'; the benchmarks are: {string.Join(", ", benches.Keys)}");
                return 2;
            }

            run();
        }

        return 0;
    }
}
