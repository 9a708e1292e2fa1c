/*
 * Paints the two version buttons on a shared tile base. Each method first lets TileBase paint the
 * button and return its face, then places its emblem by fractions of that face, so the drawing
 * follows the canvas size. Later shapes cover earlier ones, which makes the order of the calls
 * part of the picture.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>The two game-version signs: a jigsaw piece, and a tile with a turning arrow.</summary>
internal static class VersionButtonArt
{
    public static void Jigsaw(SKCanvas canvas, SKSize size)
    {
        var face = TileBase.Paint(canvas, size, UiPalette.Sky);
        var side = face.Width * 0.44f;
        // The offset is a share of the piece's side: for a side of 100 the centre moves 8 left and
        // 6 down.
        var centre = new SKPoint(face.MidX - (side * 0.08f), face.MidY + (side * 0.06f));
        var square = new SKRect(centre.X - (side / 2), centre.Y - (side / 2), centre.X + (side / 2), centre.Y + (side / 2));
        using var piece = JigsawPath.Piece(square, JigsawPath.Out, JigsawPath.Out, JigsawPath.In, JigsawPath.Flat);
        // Turned about its own centre, so the tilt does not shift it; a negative angle leans it
        // anticlockwise.
        piece.Transform(SKMatrix.CreateRotationDegrees(-8, centre.X, centre.Y));
        CartoonPainter.Raised(canvas, piece, UiPalette.Sunny, size.Height * 0.03f, size.Width * 0.016f);
    }

    public static void Turning(SKCanvas canvas, SKSize size)
    {
        var face = TileBase.Paint(canvas, size, UiPalette.Coral);
        var centre = new SKPoint(face.MidX, face.MidY);
        var outline = size.Width * 0.016f;

        var half = face.Width * 0.17f;
        using var tile = new SKPath();
        tile.AddRoundRect(new SKRect(centre.X - half, centre.Y - half, centre.X + half, centre.Y + half), half * 0.22f, half * 0.22f);
        // PaintQuarters repeats this 18-degree turn about the same centre; change both together or
        // the shading will no longer line up with the tile.
        tile.Transform(SKMatrix.CreateRotationDegrees(18, centre.X, centre.Y));
        CartoonPainter.Raised(canvas, tile, UiPalette.Sunny, size.Height * 0.022f, outline);
        PaintQuarters(canvas, tile, centre, half);

        using var arrow = IconPaths.TurnArrow(centre, face.Width * 0.34f, face.Width * 0.085f);
        CartoonPainter.Emblem(canvas, arrow, outline, SKColors.White);
    }

    /// <summary>Two opposite quarters in a deeper shade hint at a picture cut into turnable pieces.</summary>
    private static void PaintQuarters(SKCanvas canvas, SKPath tile, SKPoint centre, float half)
    {
        canvas.Save();
        // Clipped before the canvas turns, because the tile path is already rotated; the other way
        // round the clip would be turned twice, to 36 degrees. The clip also trims the
        // square-cornered quarters to the tile's rounded corners.
        canvas.ClipPath(tile, antialias: true);
        canvas.RotateDegrees(18, centre.X, centre.Y);
        using var shade = CartoonPainter.Fill(UiPalette.Orange.WithAlpha(170));
        canvas.DrawRect(new SKRect(centre.X - half, centre.Y - half, centre.X, centre.Y), shade);
        canvas.DrawRect(new SKRect(centre.X, centre.Y, centre.X + half, centre.Y + half), shade);
        using var seam = CartoonPainter.Stroke(UiPalette.Ink.WithAlpha(120), half * 0.06f);
        canvas.DrawLine(centre.X - half, centre.Y, centre.X + half, centre.Y, seam);
        canvas.DrawLine(centre.X, centre.Y - half, centre.X, centre.Y + half, seam);
        // Drops the clip and the turn, so the arrow painted next is neither cut off nor tilted.
        canvas.Restore();
    }
}
