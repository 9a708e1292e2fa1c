namespace PicturePuzzle.Scenes.Tray;

/// <summary>
/// The tray scenes open from the command line, often before any menu choice: an unset piece count
/// becomes 4 and an unset level the first picture of the first character.
/// </summary>
internal static class TrayChoices
{
    public static int FillMissing()
    {
        if (!TraySpots.PieceCounts.Contains(mainMenu.difficultyLevel))
        {
            mainMenu.difficultyLevel = 4;
        }

        if (mainMenu.gameLevel < 1)
        {
            mainMenu.gameLevel = 1;
        }

        mainMenu.currentLevelIndex = Math.Max(mainMenu.currentLevelIndex, 0);
        return mainMenu.difficultyLevel;
    }
}
