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

    private const int FirstBack = 2;
    private const int Stride = 3;

    public int RendererOrder => Front - 1;

    public int OutlineOrder => Front;

    /// <summary>Piece k gets back 2 + 3k and front back + 2: 25 pieces end at front 76.</summary>
    public static SortingRange ForPiece(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        var back = FirstBack + (Stride * index);
        var range = new SortingRange(back, back + 2);
        if (range.Front >= CarriedBack)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"piece {index} would reach the carried piece's orders");
        }

        return range;
    }
}
