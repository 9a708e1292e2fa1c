/*
 * Builds the art-sheet command and, when it is invoked, draws three bands of art under one another
 * on a single bitmap. Render works out the band heights first, because the bitmap needs its full
 * height before anything is drawn. It then moves top down band by band, encodes the result as PNG
 * and writes it to the given path. The return value becomes the exit code.
 */
using System.CommandLine;
using PicturePuzzle.Art;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Art.Pieces;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using SkiaSharp;

namespace PicturePuzzle;

/// <summary>`art-sheet FILE.png`: one contact sheet of every picture, portrait, piece set and piece of UI art, for review.</summary>
internal static class ArtSheetCommand
{
    private const int Width = 3200;
    private const int Margin = 40;

    public static Command Create()
    {
        var file = new Argument<string>("FILE")
        {
            Description = "The PNG file to write",
            CustomParser = OptionValues.Path("art-sheet", "a file name"),
        };
        var command = new Command("art-sheet", "Render all of the game's art on one sheet, for review") { file };
        command.SetAction(parse => Render(parse.GetValue(file)!, parse.InvocationConfiguration.Output, parse.InvocationConfiguration.Error));
        return command;
    }

    private static int Render(string path, TextWriter output, TextWriter error)
    {
        // Keeps the proportions of the picture sheet at the full width; the other two bands are
        // fixed shares of the width, 1760 and 2400 pixels.
        var picturesHeight = Width * PictureSheet.Size.Height / PictureSheet.Size.Width;
        const float PiecesHeight = Width * 0.55f;
        const float UiHeight = Width * 0.75f;
        // Four margins: above the first band, between the bands and below the last.
        var height = (int)(picturesHeight + PiecesHeight + UiHeight + (Margin * 4));
        using var bitmap = new SKBitmap(Width, height);
        // The canvas is disposed at the end of this block, so drawing is over before the bitmap is
        // encoded.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(40, 42, 54));
            var top = (float)Margin;
            PictureSheet.Draw(canvas, new SKRect(Margin, top, Width - Margin, top + picturesHeight), GameContent.Pictures);
            top += picturesHeight + Margin;
            using var picture = SkiaTextures.ToBitmap(GameContent.Pictures.GetPicture(0, 1));
            PieceSetSheet.DrawAll(canvas, new SKRect(Margin, top, Width - Margin, top + PiecesHeight), picture);
            top += PiecesHeight + Margin;
            UiArtSheet.Draw(canvas, new SKRect(Margin, top, Width - Margin, top + UiHeight));
        }

        // Encoded in memory and written through a temporary file: a full disk leaves the sheet that was there.
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        // Only file and access problems become a one-line message here; other exceptions travel up
        // to CommandLine.Run.
        try
        {
            AtomicFile.WriteAllBytes(path, png.AsSpan());
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"cannot write {path}: {problem.Message}");
            return GameRunner.Failed;
        }

        output.WriteLine($"wrote {path} ({Width} x {height})");
        return 0;
    }
}
