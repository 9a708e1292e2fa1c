/*
 * Turns a piece count into the matching button or mark by handing four candidates to one shared
 * switch, so the accepted counts are kept in one place.
 */
namespace PicturePuzzle.Art.Ui;

/// <summary>Picks the art that belongs to a piece count (4, 9, 16 or 25).</summary>
public static class PieceCountArt
{
    public static UiArt DifficultyButton(int pieceCount) => Pick(pieceCount, UiArt.Difficulty4Button, UiArt.Difficulty9Button, UiArt.Difficulty16Button, UiArt.Difficulty25Button);

    public static UiArt DoneMark(int pieceCount) => Pick(pieceCount, UiArt.DoneMark4, UiArt.DoneMark9, UiArt.DoneMark16, UiArt.DoneMark25);

    public static UiArt NotDoneMark(int pieceCount) => Pick(pieceCount, UiArt.NotDoneMark4, UiArt.NotDoneMark9, UiArt.NotDoneMark16, UiArt.NotDoneMark25);

    /// <summary>
    /// Callers must pass the art in ascending order of count, as the compiler cannot notice a swap
    /// between equal types. Another count, such as 12, throws.
    /// </summary>
    private static UiArt Pick(int pieceCount, UiArt four, UiArt nine, UiArt sixteen, UiArt twentyFive) => pieceCount switch
    {
        4 => four,
        9 => nine,
        16 => sixteen,
        25 => twentyFive,
        _ => throw new ArgumentOutOfRangeException(nameof(pieceCount), pieceCount, "piece counts are 4, 9, 16 and 25"),
    };
}
