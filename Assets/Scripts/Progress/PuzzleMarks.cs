namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// The marks kept in "marks.json" beside the save file: the puzzles done that the save file has no flag for.
/// A mark only ever goes from not done to done, so two sets are merged by keeping every mark of both.
/// </summary>
public sealed class PuzzleMarks
{
    private readonly HashSet<PuzzleMark> marks = [];

    public int Count => marks.Count;

    /// <summary>The marks, in the order of their boards and then their pictures.</summary>
    public IEnumerable<PuzzleMark> Ordered => marks
        .OrderBy(mark => mark.Key.Version).ThenBy(mark => mark.Key.Character).ThenBy(mark => mark.Key.Level)
        .ThenBy(mark => mark.Key.Pieces).ThenBy(mark => mark.Picture, StringComparer.Ordinal);

    /// <summary>
    /// Whether the save file keeps the mark of a puzzle: the painted picture's at 4, 9, 16 and 25 pieces. Every
    /// other mark, a larger size or a player's own picture, is kept here.
    /// </summary>
    public static bool InSaveFile(BoardKey key, string picture) =>
        PuzzleTable.IsPainted(picture) && DataManager.ProgressIndexOf(key.Pieces) is not null;

    /// <summary>Whether the mark is one this file keeps: a puzzle of the game, not one the save file keeps.</summary>
    public static bool Belongs(PuzzleMark mark) => mark.Key.IsValid && mark.Picture.Length > 0 && !InSaveFile(mark.Key, mark.Picture);

    public bool Has(BoardKey key, string picture) => marks.Contains(Of(key, picture));

    /// <summary>Keeps the mark; false when it was kept already or is not one this file keeps.</summary>
    public bool Add(BoardKey key, string picture)
    {
        var mark = Of(key, picture);
        return Belongs(mark) && marks.Add(mark);
    }

    /// <summary>Keeps every mark of <paramref name="done"/> too.</summary>
    public void KeepDone(PuzzleMarks done)
    {
        ArgumentNullException.ThrowIfNull(done);
        marks.UnionWith(done.marks);
    }

    // Every way of naming the painted picture is kept as one.
    private static PuzzleMark Of(BoardKey key, string picture) =>
        new(key, PuzzleTable.IsPainted(picture) ? PuzzleTable.PaintedPicture : picture);
}
