using PicturePuzzle.Engine;

/// <summary>
/// The piece-count buttons of the tray scenes, which no menu route opens: a press sets the piece count
/// and opens the same scene again with it.
/// </summary>
public class PieceCountChoice : Component
{
    public void Choose(int pieceCount)
    {
        Find("S&M")?.GetComponent<soundMusic>()?.clickSound();
        mainMenu.difficultyLevel = pieceCount;
        if (Engine.Scenes.Current is { } scene)
        {
            Engine.Scenes.Load(scene.Name);
        }
    }
}
