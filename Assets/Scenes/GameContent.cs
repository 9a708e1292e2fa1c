using PicturePuzzle.Art;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>Connects an engine to the game's content: the player's own pictures first, then the painted ones.</summary>
public static class GameContent
{
    /// <summary>The painted pictures, portraits and thumbnails, each made on first use and kept for the process.</summary>
    public static PictureLibrary Pictures { get; } = new();

    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Resources.AddProvider(new PictureResourceProvider(engine.DataFolder ?? string.Empty, Pictures, engine.Log.Write));
    }
}
