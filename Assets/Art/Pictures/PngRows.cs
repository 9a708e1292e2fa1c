namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// Reads a PNG that is not interlaced one row at a time (an interlaced one is read by <see cref="InterlacedPng"/>), holding only the row before, so a picture
/// of any size is read in little memory. The decoder behind the usual codec has no such mode for
/// PNG and decodes the whole picture at once. Colour profiles and gamma are not applied, as the
/// usual codec does not apply them either when asked for plain RGBA.
/// </summary>
internal sealed class PngRows : IPictureRows
{
    private readonly PngImage image;
    private readonly PngScanlines scanlines;

    /// <param name="image">A PNG that is not interlaced, read up to its image data; the rows own it from then on.</param>
    public PngRows(PngImage image)
    {
        this.image = image;
        scanlines = new PngScanlines(image.Data, image.Format.RowBytes, image.Format.FilterStep);
    }

    public int Width => image.Format.Width;

    public int Height => image.Format.Height;

    public void Skip(int rows)
    {
        for (var i = 0; i < rows; i++)
        {
            scanlines.Next(image.Format.RowBytes);
        }
    }

    public void Read(Span<byte> rgba, int first) => image.Format.ToPremultipliedRgba(scanlines.Next(image.Format.RowBytes), rgba, first);

    public void Dispose()
    {
        scanlines.Dispose();
        image.Dispose();
    }
}
