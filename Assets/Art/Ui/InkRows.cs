using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// Where a shape's ink begins and ends in each row of a grid of rows shared with its neighbours: what tells how
/// close two letters come, the r's arm over the next letter or a tilted letter leaning towards it, whatever their boxes.
/// </summary>
internal sealed class InkRows
{
    /// <summary>A step along the outline, in pixels: far below a row, so that no row misses the outline's end.</summary>
    private const float Step = 0.25f;

    private readonly float[] left;
    private readonly float[] right;

    /// <param name="shape">The shape, in pixels.</param>
    /// <param name="top">The top of the first row.</param>
    /// <param name="rowHeight">The height of a row, in pixels.</param>
    /// <param name="rows">How many rows: outline beyond them counts in the first or last.</param>
    public InkRows(SKPath shape, float top, float rowHeight, int rows)
    {
        ArgumentNullException.ThrowIfNull(shape);
        left = new float[rows];
        right = new float[rows];
        Array.Fill(left, float.PositiveInfinity);
        Array.Fill(right, float.NegativeInfinity);
        using var measure = new SKPathMeasure(shape);
        do
        {
            var length = measure.Length;
            for (var at = 0f; at <= length; at += Step)
            {
                if (measure.GetPosition(at, out var point))
                {
                    var row = Math.Clamp((int)((point.Y - top) / rowHeight), 0, rows - 1);
                    left[row] = Math.Min(left[row], point.X);
                    right[row] = Math.Max(right[row], point.X);
                }
            }
        }
        while (measure.NextContour());
    }

    /// <summary>
    /// The narrowest gap from the ink of <paramref name="first"/> to the ink of <paramref name="second"/> on its
    /// right, over the rows where both have ink (negative where they overlap); infinity where they share no row.
    /// </summary>
    public static float Gap(InkRows first, InkRows second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        var gap = float.PositiveInfinity;
        for (var row = 0; row < first.right.Length && row < second.left.Length; row++)
        {
            gap = Math.Min(gap, second.left[row] - first.right[row]);
        }

        return gap;
    }

    /// <summary>The same ink moved sideways.</summary>
    public void Shift(float dx)
    {
        for (var row = 0; row < left.Length; row++)
        {
            left[row] += dx;
            right[row] += dx;
        }
    }
}
