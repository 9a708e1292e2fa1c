using System.Text.Json.Serialization;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// One board left unfinished, as "boards.json" holds it: which board, what kind, the picture it showed and
/// its arrangement (the jigsaw's or the turning board's, whichever the kind says).
/// </summary>
public sealed class SavedBoard
{
    public const string JigsawKind = "jigsaw";
    public const string TurningKind = "turning";

    public int Version { get; set; }

    public int Character { get; set; }

    public int Level { get; set; }

    public int Pieces { get; set; }

    /// <summary><see cref="JigsawKind"/> or <see cref="TurningKind"/>.</summary>
    public string? Board { get; set; }

    /// <summary>What the picture's provider said of it when the board was saved; another picture there says something else.</summary>
    public string? Picture { get; set; }

    public JigsawArrangement? Jigsaw { get; set; }

    public TurningArrangement? Turning { get; set; }

    [JsonIgnore]
    public BoardKey Key => new(Version, Character, Level, Pieces);

    /// <summary>How many pieces are where they belong: the jigsaw's landed pieces, the turning board's upright tiles.</summary>
    public int CountInPlace() => Board switch
    {
        JigsawKind => Jigsaw?.Placed?.Length ?? 0,
        TurningKind => Turning?.Angles?.Count(angle => angle == 0) ?? 0,
        _ => 0,
    };

    /// <summary>A board of the kind under the key, showing the picture; its arrangement is still to be given.</summary>
    public static SavedBoard For(BoardKey key, string kind, string picture) => new()
    {
        Version = key.Version,
        Character = key.Character,
        Level = key.Level,
        Pieces = key.Pieces,
        Board = kind,
        Picture = picture,
    };
}
