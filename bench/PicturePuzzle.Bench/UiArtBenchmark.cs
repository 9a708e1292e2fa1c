using System.Diagnostics;
using PicturePuzzle.Art.Ui;

namespace PicturePuzzle.Bench;

/// <summary>How long the UI art takes to paint: each sprite on its own, all of them one after another, and all at once in parallel.</summary>
public static class UiArtBenchmark
{
    public static void Run()
    {
        var parallel = Stopwatch.StartNew();
        UiArtLibrary.LoadAll();
        parallel.Stop();

        var serial = Stopwatch.StartNew();
        foreach (var id in UiArtLibrary.All)
        {
            var one = Stopwatch.StartNew();
            var texture = UiArtLibrary.Paint(id);
            Console.WriteLine($"{id,-28} {texture.Width,5} x {texture.Height,-5} {one.Elapsed.TotalMilliseconds,8:F1} ms");
        }

        serial.Stop();
        Console.WriteLine($"UI art, first use, in parallel: {parallel.Elapsed.TotalMilliseconds:F0} ms");
        Console.WriteLine($"UI art, painted again one by one: {serial.Elapsed.TotalMilliseconds:F0} ms");
    }
}
