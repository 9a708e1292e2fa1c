namespace PicturePuzzle.Scripts.Menu;

/// <summary>The menu's steps, in the order the player goes through them: the values <c>mainMenu.menuIndex</c> takes.</summary>
public static class MenuStep
{
    public const int PlayScreen = 0;
    public const int Version = 1;
    public const int Character = 2;
    public const int Level = 3;
    public const int Difficulty = 4;
}
