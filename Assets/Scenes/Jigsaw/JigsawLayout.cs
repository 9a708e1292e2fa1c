using System.Numerics;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scenes.Jigsaw;

/// <summary>Where the jigsaw board's parts stand in the 17.78 × 10 design view.</summary>
internal static class JigsawLayout
{
    /// <summary>The picture is drawn this much smaller than its 10.24 units at 100 pixels a unit.</summary>
    public const float BoardScale = 0.74f;

    /// <summary>
    /// Above the middle of the view: a carried piece hangs 2.3 units over the pointer, so the pointer has to
    /// go that far below the bottom row of places and must still be inside the window there.
    /// </summary>
    public static readonly Vector3 BoardCentre = new(0, 0.7f, 0);

    /// <summary>Waiting pieces are parked out of sight.</summary>
    public static readonly Vector3 Parking = new(0, -30f, 0);

    /// <summary>Small, and in the top row beside the back button, above the slots: out of the way of the pieces.</summary>
    public const float StartAgainSide = 0.9f;

    public static readonly Vector3 StartAgain = new(-6.6f, 4.25f, 0);

    /// <summary>The glow of a carried piece's place: over the board's picture (−10), under every piece.</summary>
    public const int GlowOrder = -7;

    /// <summary>A drop counts within this share of a grid cell of its place.</summary>
    public const float DetectionShareOfCell = 0.42f;

    /// <summary>The slot columns are centred a little low, clear of the back and sound buttons in the top corners.</summary>
    private const float SlotsCentreY = -0.7f;

    public static float BoardSide => 10.24f * BoardScale;

    /// <summary>The middle of the space beside the board on the left (negative side) or the right.</summary>
    public static Vector3 Beside(int side) => new(side * ((BoardSide / 2f) + (SideWidth / 2f)), BoardCentre.Y, 0);

    private static float SideWidth => (17.78f - BoardSide) / 2f;

    public static float CellSize(int gridSize) => BoardSide / gridSize;

    /// <summary>
    /// How far a carried piece hangs above a finger: the usual height up to 5 × 5, less for the smaller pieces of
    /// finer grids, in step with their size, so that the pointer for the bottom row stays inside the window.
    /// </summary>
    public static float CarryHeight(int gridSize) => InputController.CarryHeight * Math.Min(1f, CellSize(gridSize) / CellSize(5));

    /// <summary>Whether the pieces of a count wait in the tray: those larger than the 16 slots can hold a page of.</summary>
    public static bool HasTray(int pieceCount) => pieceCount > 25 && PuzzleTable.IsPieceCount(pieceCount);

    /// <summary>The slot row of a piece count, in dealing order, alternating between the left and right of the board.</summary>
    public static Vector3[] Slots(int slotCount)
    {
        var (columns, rows, spacingY) = slotCount switch
        {
            4 => (1, 2, 3.6f),
            9 => (2, 3, 2.6f),
            _ => (2, 4, 2.0f),
        };
        var perSide = columns * rows;
        var spacingX = SideWidth / (columns + 0.6f);
        var inner = (BoardSide / 2f) + (spacingX * 0.8f);
        var slots = new List<Vector3>(slotCount);
        for (var i = 0; slots.Count < slotCount && i < perSide * 2; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var index = i / 2;
            var column = index % columns;
            var row = index / columns;
            var x = side * (inner + (column * spacingX));
            var y = SlotsCentreY + ((((rows - 1) / 2f) - row) * spacingY);
            slots.Add(new Vector3(x, y, 0));
        }

        return [.. slots];
    }
}
