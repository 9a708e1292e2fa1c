using System.Diagnostics;
using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Bench;

/// <summary>
/// How long each sound takes to make: the first run (with the JIT, as the game's first use sees
/// it) and the median of later runs. The music should be ready in under 300 ms.
/// </summary>
internal static class SoundBenchmark
{
    private const int Runs = 7;

    private static readonly (string Name, Func<AudioClip> Create)[] Sounds =
    [
        ("music", MusicLoop.Create),
        ("click", ClickSound.Create),
        ("correct", CorrectSound.Create),
        ("flip", FlipSound.Create),
        ("win", WinSound.Create),
        ("piece landed", PieceLandedSound.Create),
        ("puzzle complete", PuzzleCompleteSound.Create),
        ("back", BackSound.Create),
    ];

    public static void Run()
    {
        Console.WriteLine($"{"sound",-16} {"first ms",9} {"median ms",10} {"seconds",8}");
        foreach (var (name, create) in Sounds)
        {
            var first = Time(create, out var clip);
            var later = new double[Runs];
            for (var i = 0; i < Runs; i++)
            {
                later[i] = Time(create, out _);
            }

            Array.Sort(later);
            Console.WriteLine($"{name,-16} {first,9:F1} {later[Runs / 2],10:F1} {clip.Length,8:F2}");
        }

        using var wav = new MemoryStream();
        var music = SoundLibrary.Music;
        var watch = Stopwatch.StartNew();
        WavWriter.Write(music, wav);
        Console.WriteLine($"music as WAV: {watch.Elapsed.TotalMilliseconds:F1} ms, {wav.Length / 1024} KiB");
    }

    private static double Time(Func<AudioClip> create, out AudioClip clip)
    {
        var watch = Stopwatch.StartNew();
        clip = create();
        return watch.Elapsed.TotalMilliseconds;
    }
}
