using SkiaSharp;

namespace PicturePuzzle.Art.Pieces;

/// <summary>Turns outline segments into Skia paths.</summary>
internal static class OutlinePath
{
    /// <summary>A closed path in the segments' own coordinates (picture pixels, y up).</summary>
    public static SKPath Create(IReadOnlyList<CubicSegment> outline)
    {
        var path = new SKPath();
        path.MoveTo(outline[0].Start.X, outline[0].Start.Y);
        foreach (var segment in outline)
        {
            path.CubicTo(segment.Control1.X, segment.Control1.Y, segment.Control2.X, segment.Control2.Y, segment.End.X, segment.End.Y);
        }

        path.Close();
        return path;
    }
}
