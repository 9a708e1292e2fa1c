/*
 * Checks the life of a texture whose pixels come from a painter function. Such a texture is
 * painted on first need, and its pixels can be released and painted again as long as the game has
 * not written to it or read single pixels or blocks from it. After that the pixels must stay, as
 * they do in an ordinary texture. Counted supplies a texture together with a count of its
 * paintings, which most checks rely on.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests.Content;

public class PaintedTextureTests
{
    private static readonly Color32 Ink = new(10, 20, 30, 255);

    [Fact]
    public void A_painted_texture_has_its_size_at_once_and_is_painted_once_on_first_need()
    {
        var (texture, paints) = Counted(4, 2);

        Assert.Equal((4, 2), (texture.Width, texture.Height));
        Assert.False(texture.IsReady);
        Assert.Equal(0, paints());

        texture.PaintAhead();
        var pixels = new Color32[16][];
        // Sixteen reads compete, after PaintAhead, and must still lead to one painting.
        Parallel.For(0, pixels.Length, i => pixels[i] = texture.GetPixels(0, 0, 4, 2));

        Assert.Equal(1, paints());
        Assert.All(pixels, block => Assert.Equal(Enumerable.Repeat(Ink, 8), block));
    }

    [Fact]
    public void Released_pixels_are_painted_again_when_needed_and_come_back_the_same()
    {
        var (texture, paints) = Counted(3, 3);
        // A copy is taken so that the comparison does not depend on the array being released.
        var before = texture.Pixels.ToArray();

        Assert.True(texture.ReleasePixels());
        Assert.False(texture.IsReady);
        Assert.Equal(before, texture.Pixels.ToArray());
        Assert.Equal(2, paints());
        // Painting the same picture again is not a change, so the version stays at 0.
        Assert.Equal(0, texture.Version);
    }

    [Theory]
    [InlineData("set pixel")]
    [InlineData("set block")]
    [InlineData("apply")]
    public void A_painted_texture_that_is_written_to_keeps_its_pixels(string write)
    {
        var (texture, paints) = Counted(2, 2);
        var written = new Color32(200, 100, 50, 255);
        switch (write)
        {
            case "set pixel":
                texture.SetPixel(1, 0, written);
                break;
            case "set block":
                texture.SetPixels(1, 0, 1, 1, [written]);
                break;
            default:
                // Writing through Pixels is followed by Apply, which marks the texture as changed.
                // Index 1 is x = 1, y = 0, the same pixel the other cases write.
                texture.Pixels[1] = written;
                texture.Apply();
                break;
        }

        Assert.False(texture.ReleasePixels());
        Assert.False(texture.IsPainted);
        Assert.Equal(written, texture.GetPixel(1, 0));
        Assert.Equal(1, paints());
    }

    [Fact]
    public void A_painted_texture_the_game_reads_pixels_of_keeps_them()
    {
        var (texture, paints) = Counted(3, 3);
        // Reading through Pixels leaves the texture releasable, unlike GetPixel below.
        _ = texture.Pixels;
        Assert.True(texture.ReleasePixels());

        texture.GetPixel(1, 1);
        Assert.False(texture.ReleasePixels());
        texture.GetPixels(0, 0, 2, 2);
        Assert.True(texture.IsReady);
        // One painting came from Pixels and one from GetPixel after the release; GetPixels found
        // the pixels still there.
        Assert.Equal(2, paints());
    }

    [Fact]
    public void An_ordinary_texture_never_lets_go_of_its_pixels()
    {
        var texture = new Texture(2, 2);
        texture.SetPixel(0, 0, Ink);

        Assert.True(texture.IsReady);
        Assert.False(texture.ReleasePixels());
        Assert.Equal(Ink, texture.GetPixel(0, 0));
    }

    [Fact]
    public void A_painter_that_paints_the_wrong_size_is_refused()
    {
        var texture = new Texture(2, 2, "short", () => new Color32[3]);

        // Four pixels are needed and three come back. The mismatch shows when the painter first
        // runs, not when the texture is constructed.
        Assert.Throws<InvalidOperationException>(() => texture.GetPixel(0, 0));
    }

    /// <summary>
    /// The count is returned as a function because a plain int would be a copy stuck at 0.
    /// Interlocked and Volatile keep it right when painting happens on another thread.
    /// </summary>
    private static (Texture Texture, Func<int> Paints) Counted(int width, int height)
    {
        var paints = 0;
        var texture = new Texture(width, height, "counted", () =>
        {
            Interlocked.Increment(ref paints);
            return [.. Enumerable.Repeat(Ink, width * height)];
        });
        return (texture, () => Volatile.Read(ref paints));
    }
}
