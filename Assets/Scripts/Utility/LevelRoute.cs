using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scripts.Utility;

/// <summary>
/// Where "next" on a finished picture leads: the character's next level on the same board, or the menu after
/// its last level. Decided by the level on the board alone, so it works however the board was reached.
/// </summary>
public static class LevelRoute
{
    public const string Menu = "main";

    /// <summary>Moves the player choices on to what comes next and names the scene to load for it.</summary>
    public static string Next(string boardScene)
    {
        if (mainMenu.gameLevel >= DefaultProgressTable.LevelCount)
        {
            mainMenu.backFromGame = true;
            return Menu;
        }

        mainMenu.gameLevel++;
        return boardScene;
    }
}
