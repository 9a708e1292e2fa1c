namespace PicturePuzzle;

/// <summary>
/// Player choices given on the command line, applied before a scene opened with --scene starts.
/// A board opened directly plays its own game version, character 0, level 1 and 9 pieces unless told otherwise.
/// </summary>
public sealed record PlayerChoiceOptions(int? Version = null, int? Character = null, int? Level = null, int? Pieces = null)
{
    public static readonly int[] PieceCounts = [4, 9, 16, 25];

    /// <summary>Writes the choices into the menu's static player choices for a start on the given scene.</summary>
    public void Apply(string? scene)
    {
        var ownVersion = scene switch
        {
            "puzzle v2" => 1,
            _ => 0,
        };
        mainMenu.gameVersion = Version ?? ownVersion;
        mainMenu.currentLevelIndex = Character ?? 0;
        mainMenu.gameLevel = Level ?? 1;
        mainMenu.difficultyLevel = Pieces ?? 9;
    }

    /// <summary>A message for the first choice outside its range, or null when all are fine.</summary>
    public string? Problem()
    {
        if (Version is not null and not (0 or 1))
        {
            return "--version must be 0 (jigsaw) or 1 (turning tiles)";
        }

        if (Character is < 0 or >= 10)
        {
            return "--character must be 0 to 9";
        }

        if (Level is < 1 or > 5)
        {
            return "--level must be 1 to 5";
        }

        if (Pieces is not null && !PieceCounts.Contains(Pieces.Value))
        {
            return "--pieces must be 4, 9, 16 or 25";
        }

        return null;
    }
}
