/*
 * Prints three figures in turn: one picture on a cold start, every full picture timed singly, then
 * portraits and thumbnails under one stopwatch. The cold picture comes first so that start-up
 * costs stay out of the later figures; it is cold only if nothing earlier in the process has paid
 * them. Each stage makes its own PictureLibrary, so none begins with an instance another has used.
 */
using System.Diagnostics;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Bench;

/// <summary>Times the painting of the built-in pictures, portraits and thumbnails.</summary>
internal static class PictureBenchmark
{
    public static void Run()
    {
        // The first picture also pays for loading Skia and warming the JIT; time it on its own.
        var warmUp = Stopwatch.StartNew();
        new PictureLibrary(1).GetPicture(0, 1);
        Console.WriteLine($"pictures: first picture (cold start) {warmUp.Elapsed.TotalMilliseconds:F0} ms");

        var library = new PictureLibrary();
        var times = new List<double>();
        for (var character = 0; character < PuzzleTable.CharacterCount; character++)
        {
            // Levels count from 1 and characters from 0, hence the different bounds of the two
            // loops.
            for (var level = 1; level <= PuzzleTable.LevelCount; level++)
            {
                var one = Stopwatch.StartNew();
                library.GetPicture(character, level);
                times.Add(one.Elapsed.TotalMilliseconds);
            }
        }

        // The median and slowest are read by index, so the order must be ascending; of four times,
        // index 2 gives the upper middle one.
        times.Sort();
        Console.WriteLine($"pictures: {times.Count} of {PictureLibrary.PictureSize}x{PictureLibrary.PictureSize}, median {times[times.Count / 2]:F1} ms, slowest {times[^1]:F1} ms, total {times.Sum():F0} ms");

        var small = new PictureLibrary();
        var all = Stopwatch.StartNew();
        for (var character = 0; character < PuzzleTable.CharacterCount; character++)
        {
            small.GetPortrait(character);
            for (var level = 1; level <= PuzzleTable.LevelCount; level++)
            {
                small.GetThumbnail(character, level);
            }
        }

        Console.WriteLine($"pictures: {PuzzleTable.CharacterCount} portraits and {PuzzleTable.CharacterCount * PuzzleTable.LevelCount} thumbnails together {all.Elapsed.TotalMilliseconds:F0} ms");
    }
}
