namespace PicturePuzzle.Art.Ui;

/// <summary>Picks the art that belongs to a piece count (4, 9, 16, 25, 36, 49, 64 or 100).</summary>
public static class PieceCountArt
{
    private static readonly int[] Counts = [4, 9, 16, 25, 36, 49, 64, 100];

    private static readonly UiArt[] DifficultyButtons =
    [
        UiArt.Difficulty4Button, UiArt.Difficulty9Button, UiArt.Difficulty16Button, UiArt.Difficulty25Button,
        UiArt.Difficulty36Button, UiArt.Difficulty49Button, UiArt.Difficulty64Button, UiArt.Difficulty100Button,
    ];

    private static readonly UiArt[] DoneMarks =
    [
        UiArt.DoneMark4, UiArt.DoneMark9, UiArt.DoneMark16, UiArt.DoneMark25,
        UiArt.DoneMark36, UiArt.DoneMark49, UiArt.DoneMark64, UiArt.DoneMark100,
    ];

    private static readonly UiArt[] LargerMarks = [UiArt.LargerMark0, UiArt.LargerMark1, UiArt.LargerMark2, UiArt.LargerMark3, UiArt.LargerMark4];

    public static UiArt DifficultyButton(int pieceCount) => DifficultyButtons[IndexOf(pieceCount)];

    public static UiArt DoneMark(int pieceCount) => DoneMarks[IndexOf(pieceCount)];

    /// <summary>The grey mark of a count the save file keeps (4, 9, 16 or 25); the larger ones share <see cref="LargerMark"/>.</summary>
    public static UiArt NotDoneMark(int pieceCount) => pieceCount switch
    {
        4 => UiArt.NotDoneMark4,
        9 => UiArt.NotDoneMark9,
        16 => UiArt.NotDoneMark16,
        25 => UiArt.NotDoneMark25,
        _ => throw new ArgumentOutOfRangeException(nameof(pieceCount), pieceCount, "the grey marks are of 4, 9, 16 and 25 pieces"),
    };

    /// <summary>The one mark of the four larger sizes, filled a quarter for each of them done (0 to 4).</summary>
    public static UiArt LargerMark(int done) => LargerMarks[Math.Clamp(done, 0, LargerMarks.Length - 1)];

    private static int IndexOf(int pieceCount)
    {
        var index = Array.IndexOf(Counts, pieceCount);
        return index >= 0 ? index : throw new ArgumentOutOfRangeException(nameof(pieceCount), pieceCount, "piece counts are 4, 9, 16, 25, 36, 49, 64 and 100");
    }
}
