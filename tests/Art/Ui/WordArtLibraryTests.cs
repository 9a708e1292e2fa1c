/*
 * Checks that WordArtLibrary hands out one shared texture per style and text, which knows its size
 * at once but is painted only when its pixels are read.
 */
using PicturePuzzle.Art.Ui;

namespace PicturePuzzle.Art.Tests.Ui;

public class WordArtLibraryTests
{
    [Theory]
    [InlineData(WordStyle.Name, "Quilla")]
    [InlineData(WordStyle.Cheer, "Quilla")]
    public void A_word_is_handed_out_unpainted_and_painted_on_first_need_as_a_fresh_painting_shows_it(WordStyle style, string text)
    {
        var word = WordArtLibrary.Get(style, text);
        // Has to come before Pixels is read below, as that read is what triggers the painting.
        Assert.False(word.IsReady);
        Assert.Same(word, WordArtLibrary.Get(style, text));
        Assert.Equal(WordArtLibrary.PixelSize(style, text), (word.Width, word.Height));

        var (width, height) = WordArt.Size(style, text);
        using var fresh = new UiArtRecipe(width, height, (canvas, _) => WordArt.Paint(canvas, style, text)).Render(1f);
        var expected = SkiaTextures.ToPixels(fresh);
        Assert.Equal(expected, word.Pixels.ToArray());
        Assert.Contains(expected, pixel => pixel.A == 255);
    }
}
