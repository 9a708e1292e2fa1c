using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// Words painted in the vector letters, as engine textures: each painted when its pixels are first needed, on
/// any thread (or ahead, on a worker), and handed out again from then on; callers must not write to them.
/// </summary>
public static class WordArtLibrary
{
    private static readonly ConcurrentDictionary<(WordStyle, string), Texture> Painted = [];
    private static readonly LargerPaintings<(WordStyle Style, string Text)> Larger = new((word, scale) => Paint(word.Style, word.Text, scale));

    /// <summary>Whether every character of the text has a glyph.</summary>
    public static bool CanWrite(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Length > 0 && text.All(VectorGlyphs.Characters.Contains);
    }

    /// <summary>The word's painted size in pixels, known without painting it.</summary>
    public static (int Width, int Height) PixelSize(WordStyle style, string text)
    {
        Check(text);
        return WordArt.Size(style, text);
    }

    /// <summary>The word's size in world units at <see cref="Sprite.DefaultPixelsPerUnit"/>.</summary>
    public static Vector2 WorldSize(WordStyle style, string text)
    {
        var (width, height) = PixelSize(style, text);
        return new Vector2(width, height) / Sprite.DefaultPixelsPerUnit;
    }

    /// <summary>
    /// The word at its own size, handed out at once and painted when its pixels are first needed (or ahead, on a
    /// worker thread): a scene that builds many words pays nothing for them until they are shown.
    /// </summary>
    public static Texture Get(WordStyle style, string text)
    {
        Check(text);
        return Painted.GetOrAdd((style, text), key => Unpainted(key.Item1, key.Item2));
    }

    /// <summary>The word painted for showing <paramref name="shownScale"/> times as large as its own size (see <see cref="PaintScale"/>).</summary>
    public static Texture Get(WordStyle style, string text, float shownScale)
    {
        var (width, height) = PixelSize(style, text);
        var scale = PaintScale.For(shownScale, width, height);
        return scale <= 1f ? Get(style, text) : Larger.Get((style, text), scale);
    }

    private static Texture Unpainted(WordStyle style, string text)
    {
        var recipe = Recipe(style, text);
        return SkiaTextures.Painted(recipe.Width, recipe.Height, $"word/{style}/{text}", canvas => recipe.PaintOn(canvas, recipe.Width, recipe.Height));
    }

    // Only ever larger than the word's own size: that one is painted by Unpainted.
    private static Texture Paint(WordStyle style, string text, float scale)
    {
        using var bitmap = Recipe(style, text).Render(scale);
        return SkiaTextures.ToTexture(bitmap, string.Create(CultureInfo.InvariantCulture, $"word/{style}/{text}@{scale}x"));
    }

    private static UiArtRecipe Recipe(WordStyle style, string text)
    {
        var (width, height) = WordArt.Size(style, text);
        return new UiArtRecipe(width, height, (canvas, _) => WordArt.Paint(canvas, style, text));
    }

    private static void Check(string text)
    {
        if (!CanWrite(text))
        {
            throw new ArgumentException($"only \"{VectorGlyphs.Characters}\" can be written, not \"{text}\"", nameof(text));
        }
    }
}
