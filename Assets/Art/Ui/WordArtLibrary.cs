using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// Words painted in the vector letters, as engine textures: each painted the first time it is asked for, from
/// any thread, and handed out again from then on; callers must not write to them.
/// </summary>
public static class WordArtLibrary
{
    private static readonly ConcurrentDictionary<(WordStyle, string), Lazy<Texture>> Painted = [];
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

    public static Texture Get(WordStyle style, string text)
    {
        Check(text);
        return Painted.GetOrAdd((style, text), key => new Lazy<Texture>(() => Paint(key.Item1, key.Item2, 1f), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>The word painted for showing <paramref name="shownScale"/> times as large as its own size (see <see cref="PaintScale"/>).</summary>
    public static Texture Get(WordStyle style, string text, float shownScale)
    {
        var (width, height) = PixelSize(style, text);
        var scale = PaintScale.For(shownScale, width, height);
        return scale <= 1f ? Get(style, text) : Larger.Get((style, text), scale);
    }

    private static Texture Paint(WordStyle style, string text, float scale)
    {
        var (width, height) = WordArt.Size(style, text);
        using var bitmap = new UiArtRecipe(width, height, (canvas, _) => WordArt.Paint(canvas, style, text)).Render(scale);

        var name = scale > 1f ? string.Create(CultureInfo.InvariantCulture, $"word/{style}/{text}@{scale}x") : $"word/{style}/{text}";
        return SkiaTextures.ToTexture(bitmap, name);
    }

    private static void Check(string text)
    {
        if (!CanWrite(text))
        {
            throw new ArgumentException($"only \"{VectorGlyphs.Characters}\" can be written, not \"{text}\"", nameof(text));
        }
    }
}
