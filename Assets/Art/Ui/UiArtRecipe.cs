using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>How big one sprite is and what paints it onto a canvas of exactly that size.</summary>
internal sealed record UiArtRecipe(int Width, int Height, Action<SKCanvas, SKSize> Paint)
{
    public SKSize Size => new(Width, Height);
}
