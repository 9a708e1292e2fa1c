using System.Globalization;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// The puzzles the game offers: ten characters with five pictures each, every picture at eight piece counts, on
/// either board. The menu, the boards, the progress, the pictures and the command line all count by this table.
/// </summary>
public static class PuzzleTable
{
    public const int CharacterCount = 10;
    public const int LevelCount = 5;

    /// <summary>
    /// The piece counts, smallest first. The first four are those of the save file, where a count's place in this
    /// list is its flag slot; the larger ones are for older children, and their marks are kept in a file of our own.
    /// </summary>
    public static IReadOnlyList<int> PieceCounts { get; } = [4, 9, 16, 25, 36, 49, 64, 100];

    /// <summary>Whether the count is one the game offers.</summary>
    public static bool IsPieceCount(int count) => PieceCounts.Contains(count);

    /// <summary>The side of the square grid a piece count is cut into.</summary>
    public static int GridSide(int count) => (int)Math.Round(Math.Sqrt(count));

    /// <summary>What the pictures' provider says of a level that shows its painted picture rather than a player's own.</summary>
    public const string PaintedPicture = "painted";

    /// <summary>Whether a picture's fingerprint names the painted picture; one no provider speaks for is painted too.</summary>
    public static bool IsPainted(string? picture) => string.IsNullOrEmpty(picture) || picture == PaintedPicture;

    /// <summary>The resource path of a level's picture, "Images/character/level", with the level counted from 1.</summary>
    public static string PicturePath(int character, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"Images/{character}/{level}");
}
