using PicturePuzzle.Engine;

/// <summary>The progress store: completion flags per game version, character, level and piece count.</summary>
public class DataManager : Component
{
    public static DataManager? instance;

    public bool GetData(int charIndex, int GameLevel, int pieceCountGameProp, int gameVersion) => false;

    public void SetData(int charIndex, int GameLevel, int pieceCountGameProp, int gameVersion)
    {
    }
}
