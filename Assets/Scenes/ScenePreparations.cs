using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scenes;

/// <summary>What each scene has made ahead, on worker threads, while the curtain closes before it is loaded.</summary>
public static class ScenePreparations
{
    /// <summary>A board: its background and the chosen level's picture, the largest things it shows.</summary>
    public static void Board(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        UiArtLibrary.Get(UiArt.LevelSelectBackground).PaintAhead();
        engine.Resources.LoadAhead(PuzzleTable.PicturePath(mainMenu.currentLevelIndex, mainMenu.gameLevel));
    }
}
