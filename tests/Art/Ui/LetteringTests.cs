/*
 * Checks that letters tilted by Lettering.Bounce and then set by Lettering.SpaceEvenly come as
 * close to each other as asked. Each test builds the paths with VectorFont.Letters, bounces them
 * first and spaces them second, since the tilt moves the edges that the spacing has to measure.
 * PaintedGaps then rasterises each letter through Mask and counts the empty pixels between
 * neighbours, so the result rests on painted ink and not on the library's own geometry. The tests
 * own the paths and dispose of them at the end.
 */
using PicturePuzzle.Art.Ui;
using SkiaSharp;

namespace PicturePuzzle.Art.Tests.Ui;

public class LetteringTests
{
    private const float XHeight = 100;
    private const float Weight = 0.32f;

    /// <summary>
    /// The logo tilts every other letter, which opened a wide gap between the r and the e of "Picture" while the P
    /// and the i overlapped; spaced evenly, every two neighbours come equally close, measured on their painted ink.
    /// </summary>
    [Theory]
    [InlineData("Picture")]
    [InlineData("Puzzle")]
    [InlineData("Elephant")]
    public void Tilted_letters_spaced_evenly_come_equally_close_where_they_come_closest(string word)
    {
        const float Gap = 4;
        var letters = VectorFont.Letters(word, XHeight, Weight, 0.08f);
        Lettering.Bounce(letters, XHeight * 0.05f, 4);
        Lettering.SpaceEvenly(letters, Gap);

        var gaps = PaintedGaps(letters);
        Assert.All(gaps, gap => Assert.InRange(gap, Gap - 1.5f, Gap + 1.5f));
        Dispose(letters);
    }

    [Fact]
    public void A_word_keeps_its_word_gap_and_its_letters_their_gap()
    {
        var letters = VectorFont.Letters("Picture Puzzle", XHeight, Weight, 0.08f);
        // Seven letters and six letters make 13: the space yields no path of its own, so the word
        // gap shows up as gaps[6], between the e and the P.
        Assert.Equal(13, letters.Count);
        Lettering.Bounce(letters, XHeight * 0.05f, 4);
        Lettering.SpaceEvenly(letters, 4, 55, 7);

        var gaps = PaintedGaps(letters);
        Assert.InRange(gaps[6], 53.5f, 56.5f);
        Assert.All(gaps.Where((_, i) => i != 6), gap => Assert.InRange(gap, 2.5f, 5.5f));
        Dispose(letters);
    }

    /// <summary>The narrowest run of paper, row by row, between each letter's ink and its right-hand neighbour's, in pixels.</summary>
    private static List<float> PaintedGaps(List<SKPath> letters)
    {
        // The masks share one origin and one size, so a column number means the same place in each
        // of them; the margin of 8 keeps edge ink from being cut off.
        var left = letters.Min(letter => letter.TightBounds.Left) - 8;
        var top = letters.Min(letter => letter.TightBounds.Top) - 8;
        var width = (int)(letters.Max(letter => letter.TightBounds.Right) - left) + 16;
        var height = (int)(letters.Max(letter => letter.TightBounds.Bottom) - top) + 16;
        var masks = letters.Select(letter => Mask(letter, left, top, width, height)).ToList();
        var gaps = new List<float>();
        for (var i = 1; i < masks.Count; i++)
        {
            var narrowest = float.MaxValue;
            for (var y = 0; y < height; y++)
            {
                // A row where a letter has no ink gives -1, and is skipped below unless both
                // letters have ink in it.
                var end = Enumerable.Range(0, width).LastOrDefault(x => masks[i - 1][x, y], -1);
                var start = Enumerable.Range(0, width).FirstOrDefault(x => masks[i][x, y], -1);
                if (end >= 0 && start >= 0)
                {
                    // Counts the empty columns strictly between: ink ending at column 10 and
                    // starting again at 15 leaves 11 to 14, so 15 - 10 - 1 = 4. Overlapping
                    // letters give a negative number, which fails the range checks.
                    narrowest = Math.Min(narrowest, start - end - 1);
                }
            }

            gaps.Add(narrowest);
        }

        return gaps;
    }

    private static bool[,] Mask(SKPath letter, float left, float top, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = false, Color = SKColors.Black })
        {
            // Moves the shared left and top to pixel 0, 0; without antialiasing a pixel is either
            // ink or empty, so the threshold below has no soft edges to decide on.
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            canvas.DrawPath(letter, paint);
        }

        var ink = new bool[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                ink[x, y] = bitmap.GetPixel(x, y).Alpha > 127;
            }
        }

        return ink;
    }

    private static void Dispose(List<SKPath> paths)
    {
        foreach (var path in paths)
        {
            path.Dispose();
        }
    }
}
