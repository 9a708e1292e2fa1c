using System.Globalization;
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Tray;

/// <summary>
/// The destination spots of the tray boards, one parent per piece count. Piece k belongs in column k / n
/// and row k mod n of the picture, counted from the bottom left, and its spot bears its name.
/// </summary>
internal static class TraySpots
{
    public static readonly int[] PieceCounts = [4, 9, 16, 25];

    /// <summary>The piece name of the tray boards, "9x9 (4)" for piece 4 of 9.</summary>
    public static string NameOf(int pieceCount, int k) => string.Format(CultureInfo.InvariantCulture, "{0}x{0} ({1})", pieceCount, k);

    /// <summary>The centre of a grid cell, in world units from the picture's centre (the jigsaw pieces' places).</summary>
    public static Vector2 CellCentre(int k, int n)
    {
        var cell = TrayLayout.PictureUnits / n;
        return new Vector2(((k / n) + 0.5f) * cell, ((k % n) + 0.5f) * cell) - new Vector2(TrayLayout.PictureUnits / 2);
    }

    /// <summary>The centre of the square the cutting board cuts for piece k, whose cells are whole pixels.</summary>
    public static Vector2 CutCentre(int k, int n)
    {
        var rect = imageSlicerOG.CellOf(k, n);
        var centre = new Vector2(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2));
        return (centre - new Vector2(imageSlicerOG.CutSize / 2f)) / Sprite.DefaultPixelsPerUnit;
    }

    /// <summary>Builds the four spot parents (4, 9, 16, 25) under a board centred at the origin.</summary>
    public static SceneObject[] Build(GameEngine engine, Func<int, int, Vector2> spotOf)
    {
        var root = engine.CreateObject("Destinations");
        var parents = new SceneObject[PieceCounts.Length];
        for (var i = 0; i < PieceCounts.Length; i++)
        {
            var count = PieceCounts[i];
            var n = (int)MathF.Sqrt(count);
            parents[i] = engine.CreateObject("Destinations " + count, root);
            for (var k = 0; k < count; k++)
            {
                var spot = engine.CreateObject(NameOf(count, k), parents[i]);
                spot.Transform.LocalPosition = new Vector3(spotOf(k, n), 0);
            }
        }

        return parents;
    }
}
