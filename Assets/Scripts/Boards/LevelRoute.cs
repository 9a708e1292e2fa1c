using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scripts.Boards;

/// <summary>
/// Where "next" on a finished picture leads: the character's next level on the same board, or the menu after
/// its last level. Decided by the level on the board alone, so it works however the board was reached.
/// </summary>
public static class LevelRoute
{
    /// <summary>Moves the player choices on to what comes next and names the scene to load for it.</summary>
    public static GameScene Next(GameScene board)
    {
        if (mainMenu.gameLevel >= PuzzleTable.LevelCount)
        {
            mainMenu.backFromGame = true;
            return GameScene.Menu;
        }

        mainMenu.gameLevel++;
        return board;
    }
}
