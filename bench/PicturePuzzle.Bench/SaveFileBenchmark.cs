/*
 * Run times writing the default table, then reading those same bytes, then refusing each crafted
 * file, and hands every case to Report as a delegate. The read delegates throw when the outcome is
 * not the expected one, so a wrong result ends the run instead of being timed. Report warms the
 * delegate up, loops it on the calling thread and prints the averages as one line.
 */
using System.Diagnostics;
using System.Globalization;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Bench;

/// <summary>
/// Time and allocation of writing and reading the default progress table, and of reading each crafted save file
/// (all of them to be refused), the slowest and most memory-hungry files of up to 1 MiB a hand can make.
/// </summary>
internal static class SaveFileBenchmark
{
    /// <summary>
    /// An upper limit: Report takes the smaller of this and the iteration count, so the table cases
    /// warm up with 2000 calls and a crafted file with 10.
    /// </summary>
    private const int Warmup = 5000;
    private const int Iterations = 2000;
    private const int CraftedIterations = 10;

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

        foreach (var name in CraftedSaveFiles.Names)
        {
            var crafted = CraftedSaveFiles.Make(name);
            Report(output, $"crafted save file refused: {name} ({crafted.Length} bytes)", () =>
            {
                if (ProgressFileFormat.TryRead(crafted, out _, out _))
                {
                    throw new InvalidOperationException($"the crafted file '{name}' was read");
                }
            }, CraftedIterations);
        }
    }

    private static void Report(TextWriter output, string name, Action operation, int iterations = Iterations)
    {
        for (var i = 0; i < Math.Min(Warmup, iterations); i++)
        {
            operation();
        }

        // This counter sees the current thread only; memory an operation allocates on another
        // thread would not show.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < iterations; i++)
        {
            operation();
        }

        clock.Stop();
        // Whole-number division drops the fraction: 1999 bytes over 2000 calls prints as 0.
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / iterations;
        var microseconds = clock.Elapsed.TotalMicroseconds / iterations;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {microseconds:F1} µs, {allocated} bytes allocated per call"));
    }
}
