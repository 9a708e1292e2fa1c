using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>How big one sprite is and what paints it onto a canvas of exactly that size.</summary>
internal sealed record UiArtRecipe(int Width, int Height, Action<SKCanvas, SKSize> Paint)
{
    public SKSize Size => new(Width, Height);

    /// <summary>
    /// Paints into a new bitmap <paramref name="scale"/> times as large as the recipe's size. The recipe still
    /// paints at its own size, through a scaled canvas, so the larger art shows the same picture with finer pixels.
    /// </summary>
    public SKBitmap Render(float scale)
    {
        var (width, height) = SizeAt(scale);
        var bitmap = SkiaTextures.CreateBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        PaintOn(canvas, width, height);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>The painted size in pixels at <paramref name="scale"/> times the recipe's size, at least one pixel each way.</summary>
    public (int Width, int Height) SizeAt(float scale) => (Math.Max(1, (int)MathF.Round(Width * scale)), Math.Max(1, (int)MathF.Round(Height * scale)));

    /// <summary>Paints onto a canvas of <paramref name="width"/> × <paramref name="height"/> pixels, scaled from the recipe's size.</summary>
    public void PaintOn(SKCanvas canvas, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.Clear(SKColors.Transparent);
        if (width != Width || height != Height)
        {
            canvas.Scale(width / (float)Width, height / (float)Height);
        }

        Paint(canvas, Size);
    }
}
