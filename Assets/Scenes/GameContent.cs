using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>Connects an engine to the game's content: the pictures under "Images/".</summary>
public static class GameContent
{
    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Resources.AddProvider(new PlaceholderPictures());
    }
}
