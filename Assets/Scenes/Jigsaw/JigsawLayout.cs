using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scenes.Jigsaw;

/// <summary>
/// Where the jigsaw board's parts stand. In a 16:9 window the board fills the 17.78 × 10 design view; in a window
/// taller than that it is laid out for a view as tall as the window shows at the design width, up to that of a
/// 4:3 window: the picture grows, the slots beside it spread over the height and the buttons keep to the top
/// corners. <see cref="LayOutFor"/> chooses the view as the board is built; a 16:9 view gives the design's
/// numbers exactly.
/// </summary>
internal static class JigsawLayout
{
    /// <summary>The width and height of the design view, and the tallest view the board is laid out for (a 4:3 window).</summary>
    public const float ViewWidth = 17.78f;
    public const float DesignHeight = 10f;
    public const float TallestHeight = 40f / 3f;

    /// <summary>A carried piece hangs 2.3 units over the pointer, so the pointer has to go that far below the bottom row of places.</summary>
    public static readonly Vector3 Parking = new(0, -30f, 0);

    /// <summary>The glow of a carried piece's place: over the board's picture (−10), under every piece.</summary>
    public const int GlowOrder = -7;

    /// <summary>A drop counts within this share of a grid cell of its place.</summary>
    public const float DetectionShareOfCell = 0.42f;

    /// <summary>The picture is drawn this much smaller than its 10.24 units at 100 pixels a unit in the design view.</summary>
    private const float DesignBoardScale = 0.74f;

    /// <summary>The picture's side in the tallest view: at 800 × 600, 440 pixels and more.</summary>
    private const float TallestBoardSide = 10f;

    /// <summary>A waiting piece grown with the picture takes at most this share of its slot's room across and down, before its tabs.</summary>
    private const float SlotRoomShare = 0.6f;

    /// <summary>How much larger against its place a waiting piece may grow in the tallest view than in the design's.</summary>
    private const float MostSlotGrowth = 0.25f;

    /// <summary>The narrowest side that holds two columns of nine pieces' waiting pieces, tabs and all, with room between.</summary>
    private const float TwoColumnsOfNine = 4.1f;

    /// <summary>The slot columns are centred a little low, clear of the back and sound buttons in the top corners.</summary>
    private const float SlotsCentreY = -0.7f;

    /// <summary>The smallest side of a waiting piece's cell in the design view: 45 pixels in an 800 × 600 window.</summary>
    private const float SmallestWaitingSide = 1f;

    /// <summary>A window of the design's shape, for which the board is laid out as designed.</summary>
    public static readonly Vector2 DesignWindow = new(1280, 720);

    /// <summary>The height of the view the board is laid out for: 10 in a 16:9 or wider window, more in a taller one.</summary>
    public static float ViewHeight { get; private set; } = DesignHeight;

    /// <summary>The picture is drawn this much smaller than its 10.24 units at 100 pixels a unit.</summary>
    public static float BoardScale => Tall(DesignBoardScale, TallestBoardSide / 10.24f);

    /// <summary>
    /// Above the middle of the view: a carried piece hangs 2.3 units over the pointer, so the pointer has to go that
    /// far below the bottom row of places and must still be inside the window there.
    /// </summary>
    public static Vector3 BoardCentre => new(0, 0.7f * Stretch, 0);

    public static float BoardSide => 10.24f * BoardScale;

    /// <summary>The start-again button, in the top row beside the back button, above the slots: out of the way of the pieces.</summary>
    public static Vector3 StartAgain => new(-6.45f, 4.25f + Rise, 0);

    /// <summary>The back button in the top left corner, and the sound switch's corner opposite.</summary>
    public static Vector3 Back => new(-8.0f, 4.1f + Rise, 0);

    public static Vector3 SoundCorner => SoundSwitch.Corner + new Vector3(0, Rise, 0);

    /// <summary>How much taller the view is than the design's, from 0 in a 16:9 window to 1 in a 4:3 one.</summary>
    private static float Tallness => (ViewHeight - DesignHeight) / (TallestHeight - DesignHeight);

    /// <summary>How far the top of the view lies above the design view's.</summary>
    private static float Rise => (ViewHeight - DesignHeight) / 2f;

    /// <summary>The view's height over the design's: heights and spacings up and down follow it.</summary>
    private static float Stretch => ViewHeight / DesignHeight;

    private static float SideWidth => (ViewWidth - BoardSide) / 2f;

    /// <summary>
    /// Lays the board out for a window of the given size: for the view the window shows at the design width, no
    /// shorter than the design's and no taller than a 4:3 window's (a still taller window shows that one with room
    /// above and below). Returns the view's height.
    /// </summary>
    public static float LayOutFor(Vector2 windowSize)
    {
        // How much taller than 16:9 the window is; a pixel's rounding is no taller.
        var tallness = windowSize.X >= 1 && windowSize.Y >= 1 ? windowSize.Y * Camera.Aspect / windowSize.X : 1f;
        ViewHeight = tallness > 1.002f ? MathF.Min(DesignHeight * tallness, TallestHeight) : DesignHeight;
        return ViewHeight;
    }

    /// <summary>The middle of the space beside the board on the left (negative side) or the right.</summary>
    public static Vector3 Beside(int side) => new(side * ((BoardSide / 2f) + (SideWidth / 2f)), BoardCentre.Y, 0);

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
        var (columns, rows, spacingY) = Grid(slotCount);
        var (inner, spacingX) = Columns(columns);
        var perSide = columns * rows;
        var slots = new List<Vector3>(slotCount);
        for (var i = 0; slots.Count < slotCount && i < perSide * 2; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var index = i / 2;
            var column = index % columns;
            var row = index / columns;
            var x = side * (inner + (column * spacingX));
            var y = (SlotsCentreY * Stretch) + ((((rows - 1) / 2f) - row) * spacingY);
            slots.Add(new Vector3(x, y, 0));
        }

        return [.. slots];
    }

    /// <summary>
    /// The size of a waiting piece against its size on its place, for the slot row of a count and the grid the
    /// pieces are cut in. It is never smaller than in the design view; in a taller one the piece grows with the
    /// picture, and at the tallest a little more (so that 25 pieces wait at 60 pixels and more at 800 × 600), as
    /// far as its slot's room between its neighbours, the picture and the window's edge lets it.
    /// </summary>
    public static float SlotScale(int slotCount, int gridSize)
    {
        var designScale = DesignWaitingScale(gridSize);
        var (columns, _, spacingY) = Grid(slotCount);
        var (inner, spacingX) = Columns(columns);
        var toPicture = inner - (BoardSide / 2f);
        var toEdge = (ViewWidth / 2f) - (inner + ((columns - 1) * spacingX));
        var room = MathF.Min(MathF.Min(columns > 1 ? spacingX : float.MaxValue, spacingY), 2 * MathF.Min(toPicture, toEdge));
        var cell = CellSize(gridSize);
        var asDesigned = designScale * ((10.24f * DesignBoardScale / gridSize) / cell);
        var roomy = SlotRoomShare * room / cell;
        return MathF.Max(asDesigned, MathF.Min(designScale * (1f + (MostSlotGrowth * Tallness)), roomy));
    }

    /// <summary>
    /// The middle of the inner slot column beside the picture, and the spacing of the columns: in the design view a
    /// little nearer the picture than the window's edge, in the tallest spread evenly over the narrower side.
    /// </summary>
    private static (float Inner, float Spacing) Columns(int columns)
    {
        var designSpacing = SideWidth / (columns + 0.6f);
        var evenSpacing = SideWidth / columns;
        var inner = (BoardSide / 2f) + Tall(designSpacing * 0.8f, evenSpacing / 2f);
        return (inner, Tall(designSpacing, evenSpacing));
    }

    /// <summary>
    /// The columns and rows of slots on each side, and the rows' spacing. Nine pieces wait in one column of five
    /// where the picture has grown so much that two columns of them would crowd each other.
    /// </summary>
    private static (int Columns, int Rows, float SpacingY) Grid(int slotCount) => slotCount switch
    {
        4 => (1, 2, 3.6f * Stretch),
        9 when SideWidth < TwoColumnsOfNine => (1, 5, 1.73f * Stretch),
        9 => (2, 3, 2.6f * Stretch),
        _ => (2, 4, 2.0f * Stretch),
    };

    /// <summary>
    /// The size pieces wait at in the design view: the design's 55 %, or more where a piece's cell would then be under
    /// 44 pixels across in an 800 × 600 window, too small for a child's finger.
    /// </summary>
    private static float DesignWaitingScale(int gridSize) =>
        MathF.Max(GameController.SlotScale, SmallestWaitingSide / (10.24f * DesignBoardScale / gridSize));

    private static float Tall(float design, float tallest) => design + ((tallest - design) * Tallness);
}
