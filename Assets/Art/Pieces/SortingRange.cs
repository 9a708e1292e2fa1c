namespace PicturePuzzle.Art.Pieces;

/// <summary>
/// The sorting orders of one resting piece. Its mask shows the renderers whose order lies in
/// (<see cref="Back"/>, <see cref="Front"/>]; the picture renderer sits at <see cref="RendererOrder"/>
/// and the outline sprite at <see cref="OutlineOrder"/>, both inside that range.
/// </summary>
public readonly record struct SortingRange(int Back, int Front)
{
    /// <summary>Orders from here up belong to a carried piece, so every resting range stays below.</summary>
    public const int CarriedBack = 98;

    /// <summary>The finished picture's order: over every resting piece of every set, under the carried piece.</summary>
    public const int OverRestingPieces = 90;

    /// <summary>
    /// Where the jigsaw board draws the outlines of all its resting pieces: over every resting picture, whose shapes
    /// never overlap, so that the window draws the pictures through their masks together and then the outlines
    /// together, with the plain shader, instead of one piece after another.
    /// </summary>
    public const int RestingOutlines = OverRestingPieces - 1;

    private const int FirstBack = 2;
    private const int Stride = 3;

    public int RendererOrder => Front - 1;

    public int OutlineOrder => Front;

    /// <summary>Piece k gets back 2 + 3k and front back + 2: 25 pieces end at front 76.</summary>
    public static SortingRange ForPiece(int index) => ForPiece(index, 0);

    /// <summary>
    /// Piece k of a set of <paramref name="pieceCount"/> pieces: as <see cref="ForPiece(int)"/> while the set ends
    /// below <see cref="OverRestingPieces"/>. A larger set starts lower, so that its last piece ends just below it,
    /// and what lies under the pieces moves down with it by <see cref="UnderShift"/>.
    /// </summary>
    public static SortingRange ForPiece(int index, int pieceCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        var back = FirstBackOf(pieceCount) + (Stride * index);
        var range = new SortingRange(back, back + 2);
        if (range.Front >= CarriedBack)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"piece {index} would reach the carried piece's orders");
        }

        return range;
    }

    /// <summary>How far below its usual orders what lies under the pieces of a set (board, glow, shadows) must go: 0 up to 29 pieces.</summary>
    public static int UnderShift(int pieceCount) => FirstBackOf(pieceCount) - FirstBack;

    private static int FirstBackOf(int pieceCount) => Math.Min(FirstBack, OverRestingPieces - (Stride * pieceCount));
}
