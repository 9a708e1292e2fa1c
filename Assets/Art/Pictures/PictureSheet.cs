/*
 * Lays the built-in pictures out at fixed full-scale positions and can save the result as a PNG.
 * Render makes a bitmap of the full size and hands its canvas to Draw, which can also be called on
 * its own with another canvas and area. Draw fits the whole sheet into the area with one
 * transform, so its loops work purely in full-scale units. The library supplies names and
 * textures, and DrawTexture puts each texture into its cell.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// A review sheet of the built-in pictures: one row per character with its portrait, its five
/// pictures and their thumbnails.
/// </summary>
public static class PictureSheet
{
    private const float Margin = 24;
    private const float Gap = 12;
    private const float NameColumn = 220;
    private const float PictureCell = 256;
    private const float PortraitCell = 192;
    private const float RowHeight = PictureCell + 34;
    /// <summary>
    /// One gap follows each picture, the last included, so the pictures and the thumbnails stand
    /// Gap + Margin = 36 units apart.
    /// </summary>
    private const float PicturesWidth = PuzzleTable.LevelCount * (PictureCell + Gap);
    private const float ThumbnailsWidth = PuzzleTable.LevelCount * (PictureLibrary.ThumbnailSize + Gap);

    /// <summary>The sheet's size at full scale.</summary>
    public static SKSize Size { get; } = new(
        (Margin * 3) + NameColumn + PicturesWidth + ThumbnailsWidth,
        (Margin * 2) + (PuzzleTable.CharacterCount * RowHeight));

    /// <summary>Draws the sheet of <paramref name="library"/> scaled to fit inside <paramref name="area"/>.</summary>
    public static void Draw(SKCanvas canvas, SKRect area, PictureLibrary library)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(library);
        // The smaller ratio keeps the proportions and lets neither side overflow: an area twice as
        // wide as the sheet but equally high gives scale 1, with empty bands left and right.
        var scale = MathF.Min(area.Width / Size.Width, area.Height / Size.Height);
        canvas.Save();
        // The translation comes before the scaling so that it counts in the canvas's own units;
        // the other way round, the offset would be scaled too.
        canvas.Translate(area.MidX - (Size.Width * scale / 2f), area.MidY - (Size.Height * scale / 2f));
        canvas.Scale(scale);
        using (var background = Ink.Fill(new SKColor(0x24, 0x26, 0x33)))
        {
            canvas.DrawRect(0, 0, Size.Width, Size.Height, background);
        }

        using var font = new SKFont(SKTypeface.Default, 28);
        using var label = Ink.Fill(new SKColor(0xF0, 0xF0, 0xF4));
        for (var character = 0; character < PuzzleTable.CharacterCount; character++)
        {
            var top = Margin + (character * RowHeight);
            var portraitLeft = Margin + ((NameColumn - PortraitCell) / 2f);
            DrawTexture(canvas, library.GetPortrait(character), SKRect.Create(portraitLeft, top, PortraitCell, PortraitCell));
            canvas.DrawText(PictureLibrary.GetCharacterName(character), Margin + (NameColumn / 2f), top + 236, SKTextAlign.Center, font, label);
            for (var level = 1; level <= PuzzleTable.LevelCount; level++)
            {
                // Levels count from 1 but columns from 0: level 1 starts at 24 + 220 = 244, level
                // 2 at 244 + 268 = 512.
                var left = Margin + NameColumn + ((level - 1) * (PictureCell + Gap));
                DrawTexture(canvas, library.GetPicture(character, level), new SKRect(left, top, left + PictureCell, top + PictureCell));
                var thumbLeft = (Margin * 2) + NameColumn + PicturesWidth + ((level - 1) * (PictureLibrary.ThumbnailSize + Gap));
                var thumbTop = top + ((PictureCell - PictureLibrary.ThumbnailSize) / 2f);
                DrawTexture(canvas, library.GetThumbnail(character, level), SKRect.Create(thumbLeft, thumbTop, PictureLibrary.ThumbnailSize, PictureLibrary.ThumbnailSize));
            }
        }

        canvas.Restore();
    }

    /// <summary>Writes the sheet of <paramref name="library"/> (or of a new default library) to a PNG file.</summary>
    public static void Render(string pngPath, PictureLibrary? library = null)
    {
        ArgumentNullException.ThrowIfNull(pngPath);
        var size = Size.ToSizeI();
        using var bitmap = new SKBitmap(size.Width, size.Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            Draw(canvas, SKRect.Create(Size), library ?? new PictureLibrary());
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        // Created only once drawing and encoding are done, so an exception there leaves an
        // existing file of that name as it was.
        using var file = File.Create(pngPath);
        png.SaveTo(file);
    }

    private static void DrawTexture(SKCanvas canvas, Texture texture, SKRect target)
    {
        using var image = TextureImages.ToImage(texture);
        canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
