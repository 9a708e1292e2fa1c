using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>The painted sprites the scenes use, each made once.</summary>
public static class GameArt
{
    private static readonly Dictionary<UiArt, Sprite> UiSprites = [];
    private static readonly Dictionary<int, Sprite> Portraits = [];
    private static readonly Dictionary<(int, int), Sprite> Thumbnails = [];
    private static readonly Dictionary<(WordStyle, string), Sprite> Words = [];
    private static readonly object Gate = new();
    private static Sprite? guideHand;

    public static Sprite Ui(UiArt id)
    {
        lock (Gate)
        {
            if (!UiSprites.TryGetValue(id, out var sprite))
            {
                // If this throws, nothing is stored and the next call tries again.
                sprite = UiArtLibrary.CreateSprite(id);
                UiSprites[id] = sprite;
            }

            return sprite;
        }
    }

    /// <summary>A word in the vector letters.</summary>
    public static Sprite Word(WordStyle style, string text)
    {
        lock (Gate)
        {
            if (!Words.TryGetValue((style, text), out var sprite))
            {
                sprite = Sprite.FromTexture(WordArtLibrary.Get(style, text));
                Words[(style, text)] = sprite;
            }

            return sprite;
        }
    }

    /// <summary>The glove of the guide hands, with its pivot on the fingertip, so that the hand touches what it points at and pulses about that point.</summary>
    public static Sprite GuideHand()
    {
        lock (Gate)
        {
            if (guideHand == null)
            {
                var texture = UiArtLibrary.Get(UiArt.GuideHand);
                guideHand = new Sprite(texture, new PixelRect(0, 0, texture.Width, texture.Height), new Vector2(0.4f, 0.96f));
            }

            return guideHand;
        }
    }

    /// <summary>The art's size in world units at unit scale.</summary>
    public static Vector2 Size(UiArt id) => UiArtLibrary.WorldSize(id);

    public static Sprite Portrait(int character)
    {
        lock (Gate)
        {
            if (!Portraits.TryGetValue(character, out var sprite))
            {
                sprite = Sprite.FromTexture(GameContent.Pictures.GetPortrait(character));
                Portraits[character] = sprite;
            }

            return sprite;
        }
    }

    /// <summary>
    /// Knows only the painted pictures; GameContent.Thumbnail asks the engine's provider first and
    /// falls back to this.
    /// </summary>
    public static Sprite Thumbnail(int character, int level)
    {
        lock (Gate)
        {
            if (!Thumbnails.TryGetValue((character, level), out var sprite))
            {
                sprite = Sprite.FromTexture(GameContent.Pictures.GetThumbnail(character, level));
                Thumbnails[(character, level)] = sprite;
            }

            return sprite;
        }
    }
}
