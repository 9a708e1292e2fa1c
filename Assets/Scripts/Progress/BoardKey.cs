using System.Globalization;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>Which board a saved arrangement belongs to: game version (0 jigsaw, 1 turning tiles), character, level from 1, piece count.</summary>
public readonly record struct BoardKey(int Version, int Character, int Level, int Pieces)
{
    /// <summary>The key of the board the player choices open.</summary>
    public static BoardKey OfChoices(int pieces) => new(mainMenu.gameVersion, mainMenu.currentLevelIndex, mainMenu.gameLevel, pieces);

    /// <summary>Whether the key names a board the menu can open.</summary>
    public bool IsValid =>
        Version is 0 or 1
        && Character >= 0 && Character < PuzzleTable.CharacterCount
        && Level >= 1 && Level <= PuzzleTable.LevelCount
        && PuzzleTable.IsPieceCount(Pieces);

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{(Version == 0 ? "jigsaw" : "turning tiles")}, character {Character}, level {Level}, {Pieces} pieces");
}
