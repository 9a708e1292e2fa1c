using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>Jigsaw piece outlines: a square whose sides carry a knob (out), a hole (in) or nothing (flat).</summary>
internal static class JigsawPath
{
    public const int Flat = 0;
    public const int Out = 1;
    public const int In = -1;

    private const float NeckHalfWidth = 0.1f;
    private const float KnobRadius = 0.17f;

    /// <summary>The piece on <paramref name="square"/>; sides are given clockwise from the top.</summary>
    public static SKPath Piece(SKRect square, int top, int right, int bottom, int left)
    {
        var path = new SKPath();
        var corners = new[]
        {
            new SKPoint(square.Left, square.Top),
            new SKPoint(square.Right, square.Top),
            new SKPoint(square.Right, square.Bottom),
            new SKPoint(square.Left, square.Bottom),
        };
        var sides = new[] { top, right, bottom, left };
        path.MoveTo(corners[0]);
        for (var i = 0; i < 4; i++)
        {
            AddSide(path, corners[i], corners[(i + 1) % 4], sides[i]);
        }

        path.Close();
        return path;
    }

    /// <summary>Continues <paramref name="path"/> (already at <paramref name="from"/>) along one side.</summary>
    public static void AddSide(SKPath path, SKPoint from, SKPoint to, int kind)
    {
        if (kind == Flat)
        {
            path.LineTo(to);
            return;
        }

        var length = SKPoint.Distance(from, to);
        var along = new SKPoint((to.X - from.X) / length, (to.Y - from.Y) / length);
        var middle = new SKPoint((from.X + to.X) / 2, (from.Y + to.Y) / 2);
        var neck = NeckHalfWidth * length;
        var radius = KnobRadius * length;
        path.LineTo(middle.X - (along.X * neck), middle.Y - (along.Y * neck));

        // Going clockwise, the outward side of an edge is on the left of its direction.
        var direction = kind == Out ? SKPathDirection.Clockwise : SKPathDirection.CounterClockwise;
        path.ArcTo(radius, radius, 0, SKPathArcSize.Large, direction, middle.X + (along.X * neck), middle.Y + (along.Y * neck));
        path.LineTo(to);
    }
}
