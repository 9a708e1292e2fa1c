using PicturePuzzle.Engine;

/// <summary>The menu: its five steps and the player choices that the puzzle scenes read.</summary>
public class mainMenu : Component
{
    // The player choices live for the whole process and are never saved.
    public static int gameVersion;
    public static int currentLevelIndex;
    public static int gameLevel;
    public static int difficultyLevel;
    public static bool backFromGame;
    public static bool lastGame;
    public static int menuIndex;
    public static int panelIndex;
}
