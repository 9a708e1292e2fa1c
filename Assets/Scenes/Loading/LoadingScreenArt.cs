using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>The pictures of the loading curtain: plain tinted tiles until the painted ones arrive.</summary>
public static class LoadingScreenArt
{
    public static Sprite Backdrop => SceneKit.White;

    public static Color BackdropTint => new(0.37f, 0.25f, 0.82f, 1f);

    public static Sprite Badge => SceneKit.White;

    public static Color BadgeTint => new(1f, 0.88f, 0.42f, 1f);

    /// <summary>The six letters of the logo word, in reading order.</summary>
    public static IReadOnlyList<LoadingLetterArt> Letters { get; } =
    [
        Letter('m', 2.8f, new Color(0.93f, 0.33f, 0.36f, 1f)),
        Letter('i', 1.3f, new Color(0.98f, 0.62f, 0.2f, 1f)),
        Letter('t', 2f, new Color(0.35f, 0.78f, 0.42f, 1f)),
        Letter('r', 2f, new Color(0.25f, 0.62f, 0.93f, 1f)),
        Letter('e', 2.5f, new Color(0.62f, 0.4f, 0.9f, 1f)),
        Letter('l', 1.3f, new Color(0.95f, 0.45f, 0.7f, 1f)),
    ];

    private static LoadingLetterArt Letter(char letter, float width, Color tint) => new(letter, SceneKit.White, tint, new Vector2(width, 3f));
}
