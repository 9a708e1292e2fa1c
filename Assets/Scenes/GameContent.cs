using System.Runtime.CompilerServices;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Scenes;

/// <summary>Connects an engine to the game's content: the own pictures of the profile in play first, then the painted ones.</summary>
public static class GameContent
{
    /// <summary>The painted pictures, portraits and thumbnails, each made on first use and kept for the process.</summary>
    public static PictureLibrary Pictures { get; } = new();

    private static readonly ConditionalWeakTable<GameEngine, PictureResourceProvider> Providers = [];

    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var provider = new PictureResourceProvider(() => ProfileInPlay.Of(engine).Folder ?? string.Empty, Pictures, engine.Log.Warn);
        Providers.AddOrUpdate(engine, provider);
        engine.Resources.AddProvider(provider);
    }

    /// <summary>The thumbnail of a level as this engine's player sees it: from their own picture when they put one there.</summary>
    public static Sprite Thumbnail(GameEngine engine, int character, int level)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Providers.TryGetValue(engine, out var provider)
            ? Sprite.FromTexture(provider.GetThumbnail(character, level))
            : GameArt.Thumbnail(character, level);
    }
}
