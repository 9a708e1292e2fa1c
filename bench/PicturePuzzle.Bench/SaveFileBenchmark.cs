using System.Diagnostics;
using System.Globalization;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Bench;

/// <summary>Time and allocation of writing and reading the default progress table.</summary>
internal static class SaveFileBenchmark
{
    private const int Warmup = 5000;
    private const int Iterations = 2000;

    public static void Run(TextWriter output)
    {
        var table = DefaultProgressTable.Build();
        var bytes = ProgressFileFormat.Write(table);

        Report(output, $"save file write ({bytes.Length} bytes)", () => ProgressFileFormat.Write(table));
        Report(output, $"save file read ({bytes.Length} bytes)", () =>
        {
            if (!ProgressFileFormat.TryRead(bytes, out _, out var failure))
            {
                throw new InvalidOperationException(failure);
            }
        });
    }

    private static void Report(TextWriter output, string name, Action operation)
    {
        for (var i = 0; i < Warmup; i++)
        {
            operation();
        }

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Iterations; i++)
        {
            operation();
        }

        clock.Stop();
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / Iterations;
        var microseconds = clock.Elapsed.TotalMicroseconds / Iterations;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {microseconds:F1} µs, {allocated} bytes allocated per call"));
    }
}
