namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// The centre square of a picture the game keeps, and how much it is shrunk: the square is <see cref="Side"/>
/// pixels a side, each the average of a block of <see cref="Factor"/> × <see cref="Factor"/> source pixels,
/// and it starts at <see cref="Left"/>, <see cref="Top"/> of the source.
/// </summary>
internal readonly record struct CentreCut(int Factor, int Side, int Left, int Top)
{
    /// <summary>The smallest cut whose side is still at least <paramref name="size"/>, or the whole short side of a smaller picture.</summary>
    public static CentreCut Of(int width, int height, int size)
    {
        var shortSide = Math.Min(width, height);
        var factor = Math.Max(1, shortSide / size);
        var side = shortSide / factor;
        return new CentreCut(factor, side, (width - (side * factor)) / 2, (height - (side * factor)) / 2);
    }
}
