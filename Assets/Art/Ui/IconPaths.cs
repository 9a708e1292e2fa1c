/*
 * Builds icon outlines as vector paths from a centre and a size or radius; nothing is drawn here,
 * a path goes back to the caller. Straight-edged shapes are laid out as sharp polygons and handed
 * to CartoonPainter.Round, line-like ones are laid out as open strokes and handed to
 * CartoonPainter.Thicken, and shapes with separate parts are merged with Union or Simplify.
 * Working paths sit in using declarations, so what is returned has to be a different path from the
 * one being disposed. Coordinates follow Skia, with y growing downwards, so subtracting from
 * centre.Y moves up. No state is shared between calls.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>The symbols on buttons and badges, each fitted around a centre and a size in pixels.</summary>
internal static class IconPaths
{
    /// <summary>A right-pointing triangle with rounded corners, nudged right so it looks centred.</summary>
    public static SKPath Play(SKPoint centre, float size)
    {
        // The vertices are pulled inwards by multiples of the same corner value that Round
        // receives, so the two must change together. With size 100, r is 50 and corner is 9: the
        // left edge sits 22 left of the centre and the tip 30.4 right of it, which gives the nudge
        // to the right.
        var r = size / 2;
        var corner = size * 0.09f;
        using var sharp = new SKPath();
        sharp.MoveTo(centre.X - (r * 0.62f) + corner, centre.Y - (r * 0.9f) + (corner * 1.6f));
        sharp.LineTo(centre.X + (r * 0.95f) - (corner * 1.9f), centre.Y);
        sharp.LineTo(centre.X - (r * 0.62f) + corner, centre.Y + (r * 0.9f) - (corner * 1.6f));
        sharp.Close();
        return CartoonPainter.Round(sharp, corner);
    }

    /// <summary>A fat arrow pointing left: a head and a shaft.</summary>
    public static SKPath ArrowLeft(SKPoint centre, float size)
    {
        // Seven points run from the tip over the top of the head, along the shaft and back
        // underneath, mirrored about centre.Y. With size 100 the tip is 44 left of the centre, the
        // head is 33 high on each side at 2.5 left, and the shaft is 16 high on each side, ending
        // 44 right.
        var r = size / 2;
        var corner = size * 0.06f;
        using var sharp = new SKPath();
        sharp.MoveTo(centre.X - r + corner, centre.Y);
        sharp.LineTo(centre.X - (r * 0.05f), centre.Y - (r * 0.78f) + corner);
        sharp.LineTo(centre.X - (r * 0.05f), centre.Y - (r * 0.32f));
        sharp.LineTo(centre.X + r - corner, centre.Y - (r * 0.32f));
        sharp.LineTo(centre.X + r - corner, centre.Y + (r * 0.32f));
        sharp.LineTo(centre.X - (r * 0.05f), centre.Y + (r * 0.32f));
        sharp.LineTo(centre.X - (r * 0.05f), centre.Y + (r * 0.78f) - corner);
        sharp.Close();
        return CartoonPainter.Round(sharp, corner);
    }

    /// <summary>A thick chevron; <paramref name="pointsRight"/> picks its direction.</summary>
    public static SKPath Chevron(SKPoint centre, float size, bool pointsRight)
    {
        var r = size / 2;
        // The sign multiplies only the x offsets, so the left version is an exact mirror image
        // about centre.X.
        var sign = pointsRight ? 1 : -1;
        using var line = new SKPath();
        line.MoveTo(centre.X - (sign * r * 0.3f), centre.Y - (r * 0.62f));
        line.LineTo(centre.X + (sign * r * 0.32f), centre.Y);
        line.LineTo(centre.X - (sign * r * 0.3f), centre.Y + (r * 0.62f));
        return CartoonPainter.Thicken(line, size * 0.26f);
    }

    /// <summary>Two beamed eighth notes.</summary>
    public static SKPath MusicNotes(SKPoint centre, float size)
    {
        var r = size / 2;
        var stem = size * 0.1f;
        var path = new SKPath();
        AddNoteHead(path, new SKPoint(centre.X - (r * 0.48f), centre.Y + (r * 0.5f)), r * 0.3f);
        AddNoteHead(path, new SKPoint(centre.X + (r * 0.5f), centre.Y + (r * 0.36f)), r * 0.3f);
        // The stem's right edge lies 0.22r from the head's centre, inside the head's 0.3r
        // half-width, so stem and head overlap and leave no gap.
        var leftStemX = centre.X - (r * 0.48f) + (r * 0.22f);
        var rightStemX = centre.X + (r * 0.5f) + (r * 0.22f);
        path.AddRect(new SKRect(leftStemX - stem, centre.Y - (r * 0.62f), leftStemX, centre.Y + (r * 0.48f)));
        path.AddRect(new SKRect(rightStemX - stem, centre.Y - (r * 0.78f), rightStemX, centre.Y + (r * 0.34f)));
        // The slanted beam is 0.32r thick at both ends and spans the outer edges of the two stems.
        // The right stem stops at 0.78r, below the beam's upper edge, so its square top stays
        // hidden inside the beam.
        path.MoveTo(leftStemX - stem, centre.Y - (r * 0.62f));
        path.LineTo(rightStemX, centre.Y - (r * 0.92f));
        path.LineTo(rightStemX, centre.Y - (r * 0.6f));
        path.LineTo(leftStemX - stem, centre.Y - (r * 0.3f));
        path.Close();
        // A second name for the same path, so that it is disposed once Round has built its result
        // from it.
        using var sharp = path;
        return CartoonPainter.Round(sharp, size * 0.02f);
    }

    /// <summary>A loudspeaker with two sound waves.</summary>
    public static SKPath Speaker(SKPoint centre, float size)
    {
        var r = size / 2;
        using var body = new SKPath();
        // The outline starts at the back of the box, flares from 0.3r to 0.75r for the cone and
        // returns along the mirrored lower half.
        body.MoveTo(centre.X - (r * 0.9f), centre.Y - (r * 0.3f));
        body.LineTo(centre.X - (r * 0.5f), centre.Y - (r * 0.3f));
        body.LineTo(centre.X - (r * 0.05f), centre.Y - (r * 0.75f));
        body.LineTo(centre.X - (r * 0.05f), centre.Y + (r * 0.75f));
        body.LineTo(centre.X - (r * 0.5f), centre.Y + (r * 0.3f));
        body.LineTo(centre.X - (r * 0.9f), centre.Y + (r * 0.3f));
        body.Close();
        using var rounded = CartoonPainter.Round(body, size * 0.04f);
        using var waves = new SKPath();
        // Starting at -50 degrees and sweeping 100 centres each wave on the rightward direction.
        // AddArc opens a new contour, so the two arcs are not joined by a line. Their radii differ
        // by 0.4r while the pen is 0.22r, which leaves a gap between the waves.
        waves.AddArc(new SKRect(centre.X - (r * 0.45f), centre.Y - (r * 0.45f), centre.X + (r * 0.45f), centre.Y + (r * 0.45f)), -50, 100);
        waves.AddArc(new SKRect(centre.X - (r * 0.85f), centre.Y - (r * 0.85f), centre.X + (r * 0.85f), centre.Y + (r * 0.85f)), -50, 100);
        using var thickWaves = CartoonPainter.Thicken(waves, size * 0.11f);
        return CartoonPainter.Union(rounded, thickWaves);
    }

    /// <summary>A star with rounded tips.</summary>
    public static SKPath Star(SKPoint centre, float outerRadius, float innerRadius, int points, float roundness)
    {
        using var sharp = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            // Even steps are tips and odd steps are notches. Tips are shortened by the roundness
            // that Round is given below; an outer radius of 50 with roundness 5 puts them at 45.
            var radius = i % 2 == 0 ? outerRadius - roundness : innerRadius;
            // Each step turns by half a point's angle, and the quarter turn taken off puts the
            // first tip at the top. For five points the steps are 36 degrees: -90, -54, -18 and so
            // on.
            var angle = (MathF.PI * i / points) - (MathF.PI / 2);
            var point = new SKPoint(centre.X + (radius * MathF.Cos(angle)), centre.Y + (radius * MathF.Sin(angle)));
            if (i == 0)
            {
                sharp.MoveTo(point);
            }
            else
            {
                sharp.LineTo(point);
            }
        }

        sharp.Close();
        return CartoonPainter.Round(sharp, roundness);
    }

    /// <summary>A rosette: a circle with soft scallops round its edge.</summary>
    public static SKPath Rosette(SKPoint centre, float radius, int scallops)
    {
        // The bump is slightly more than half the spacing of neighbouring scallops, so they
        // overlap. With radius 100 and 12 scallops it is about 27.2, their centres lie 72.8 out,
        // and the central disc of about 83.7 fills the middle. Distance plus bump equals the
        // radius, so the rosette never grows past it.
        var bump = radius * MathF.Sin(MathF.PI / scallops) * 1.05f;
        var path = new SKPath();
        path.AddCircle(centre.X, centre.Y, radius - (bump * 0.6f));
        for (var i = 0; i < scallops; i++)
        {
            var angle = (2 * MathF.PI * i / scallops) - (MathF.PI / 2);
            var at = radius - bump;
            path.AddCircle(centre.X + (at * MathF.Cos(angle)), centre.Y + (at * MathF.Sin(angle)), bump);
        }

        using var sharp = path;
        // Simplify merges the overlapping circles into one outline and gives null if it fails. The
        // fallback must be a copy, because sharp is disposed on return.
        return sharp.Simplify() ?? new SKPath(sharp);
    }

    /// <summary>A four-pointed twinkle with curved sides.</summary>
    public static SKPath Sparkle(SKPoint centre, float radius)
    {
        var path = new SKPath();
        // The control points sit close to the centre, which pulls the sides inwards. With radius
        // 100 the middle of the upper right side lies at 33 right and 33 up, where a straight side
        // would pass through 50 and 50.
        var waist = radius * 0.16f;
        path.MoveTo(centre.X, centre.Y - radius);
        path.QuadTo(centre.X + waist, centre.Y - waist, centre.X + radius, centre.Y);
        path.QuadTo(centre.X + waist, centre.Y + waist, centre.X, centre.Y + radius);
        path.QuadTo(centre.X - waist, centre.Y + waist, centre.X - radius, centre.Y);
        path.QuadTo(centre.X - waist, centre.Y - waist, centre.X, centre.Y - radius);
        path.Close();
        return path;
    }

    /// <summary>An almost full circle of arrow turning clockwise, head at its end.</summary>
    public static SKPath TurnArrow(SKPoint centre, float radius, float thickness)
    {
        // Angles run clockwise from the right, so the band starts at the upper right and ends at
        // 210 degrees, the upper left, leaving a 90 degree gap at the top for the head.
        const float Start = -60;
        const float Sweep = 270;
        using var arc = new SKPath();
        arc.AddArc(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), Start, Sweep);
        // The butt cap ends the band flat at the arc's end, so it does not stick out into the
        // head.
        using var band = CartoonPainter.Thicken(arc, thickness, SKStrokeCap.Butt);
        var end = (Start + Sweep) * MathF.PI / 180;
        var tip = new SKPoint(centre.X + (radius * MathF.Cos(end)), centre.Y + (radius * MathF.Sin(end)));
        var outward = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        // The outward direction turned by a quarter, which is the clockwise direction of travel at
        // the arc's end. At 210 degrees it points up and to the right.
        var forward = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
        var head = thickness * 1.15f;
        using var sharpHead = new SKPath();
        // The base of the head is set back by 0.1 so that it overlaps the band instead of merely
        // touching it before Union. The head reaches 1.15 thicknesses to either side of the
        // radius, so the icon needs room beyond the radius itself.
        sharpHead.MoveTo(tip.X + (outward.X * head) - (forward.X * 0.1f), tip.Y + (outward.Y * head) - (forward.Y * 0.1f));
        sharpHead.LineTo(tip.X + (forward.X * head * 1.3f), tip.Y + (forward.Y * head * 1.3f));
        sharpHead.LineTo(tip.X - (outward.X * head) - (forward.X * 0.1f), tip.Y - (outward.Y * head) - (forward.Y * 0.1f));
        sharpHead.Close();
        using var headPath = CartoonPainter.Round(sharpHead, thickness * 0.12f);
        using var roundedBand = CartoonPainter.Round(band, thickness * 0.06f);
        return CartoonPainter.Union(roundedBand, headPath);
    }

    /// <summary>A fat tick, its short arm on the left.</summary>
    public static SKPath Check(SKPoint centre, float size)
    {
        var r = size / 2;
        using var line = new SKPath();
        // The points span -0.62r to 0.66r across and -0.5r to 0.46r down, which keeps the lopsided
        // tick nearly centred.
        line.MoveTo(centre.X - (r * 0.62f), centre.Y + (r * 0.02f));
        line.LineTo(centre.X - (r * 0.18f), centre.Y + (r * 0.46f));
        line.LineTo(centre.X + (r * 0.66f), centre.Y - (r * 0.5f));
        return CartoonPainter.Thicken(line, size * 0.24f);
    }

    /// <summary>A fat cross.</summary>
    public static SKPath Cross(SKPoint centre, float size)
    {
        var r = size / 2 * 0.58f;
        using var lines = new SKPath();
        lines.MoveTo(centre.X - r, centre.Y - r);
        lines.LineTo(centre.X + r, centre.Y + r);
        lines.MoveTo(centre.X + r, centre.Y - r);
        lines.LineTo(centre.X - r, centre.Y + r);
        using var thick = CartoonPainter.Thicken(lines, size * 0.24f);
        // The two thickened bars cross, and Simplify turns them into one outline so that no edges
        // remain inside the cross. If it returns null, a copy is handed out because thick is
        // disposed here.
        return thick.Simplify() ?? new SKPath(thick);
    }

    /// <summary>
    /// Adds a flattened oval, tilted about its own centre so that its right end rises. AddPath
    /// copies the contours into the target, so the temporary head can be disposed afterwards.
    /// </summary>
    private static void AddNoteHead(SKPath path, SKPoint centre, float radius)
    {
        using var head = new SKPath();
        head.AddOval(new SKRect(centre.X - radius, centre.Y - (radius * 0.75f), centre.X + radius, centre.Y + (radius * 0.75f)));
        head.Transform(SKMatrix.CreateRotationDegrees(-22, centre.X, centre.Y));
        path.AddPath(head);
    }
}
