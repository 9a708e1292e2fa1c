using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>A cartoon glove pointing up with its index finger, drawn in a 100 × 130 box.</summary>
internal static class HandPath
{
    public const float BoxHeight = 130;

    /// <summary>Where the fingertip touches, in the box.</summary>
    public static readonly SKPoint FingerTip = new(40, 2);

    /// <summary>Index finger, palm, the three curled fingers stacked on the right and the thumb on the left, as one shape.</summary>
    public static SKPath Glove()
    {
        var hand = new SKPath();
        hand.AddRoundRect(new SKRect(29, 2, 51, 76), 11, 11);
        hand.AddRoundRect(new SKRect(22, 52, 78, 116), 22, 22);
        foreach (var finger in CurledFingers)
        {
            hand.AddRoundRect(finger, 10, 10);
        }

        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(10, 58, 31, 100), 10.5f, 10.5f);
        thumb.Transform(SKMatrix.CreateRotationDegrees(24, 22, 98));
        hand.AddPath(thumb);
        using (hand)
        {
            return hand.Simplify() ?? new SKPath(hand);
        }
    }

    public static SKPath Cuff()
    {
        var cuff = new SKPath();
        cuff.AddRoundRect(new SKRect(20, 106, 80, 128), 9, 9);
        return cuff;
    }

    /// <summary>The short lines where the curled fingers meet, and the thumb's edge over the palm.</summary>
    public static SKPath Creases()
    {
        var path = new SKPath();
        for (var i = 1; i < CurledFingers.Length; i++)
        {
            var y = CurledFingers[i].Top + 1;
            path.MoveTo(CurledFingers[i].Left + 14, y);
            path.LineTo(CurledFingers[i].Right - 7, y);
        }

        path.MoveTo(33, 70);
        path.QuadTo(38, 84, 34, 96);
        return path;
    }

    private static readonly SKRect[] CurledFingers =
    [
        new(44, 50, 84, 70),
        new(46, 67, 86, 87),
        new(46, 84, 82, 102),
    ];
}
