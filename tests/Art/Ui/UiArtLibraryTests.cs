/*
 * Checks the painted interface art by reading pixels back from the textures that UiArtLibrary
 * hands out. One group of tests runs over the whole catalogue and covers repeatable painting,
 * transparent corners, opaque backgrounds and painted sizes. Another looks at the piece-count
 * marks, often at four times their size, and tells ring, face and count apart by luminance or
 * colour distance. The rest compare pictures with each other and check that requests share one
 * cached texture. Measurements come from TexturePixels, and rows are counted from the bottom of a
 * texture, so positions taken from the top are flipped first.
 */
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Tests.Ui;

public class UiArtLibraryTests
{
    public static TheoryData<UiArt> AllArt() => [.. UiArtLibrary.All];

    /// <summary>
    /// Together with Backgrounds this splits the catalogue in two by IsFullScreen, so each piece of
    /// art meets exactly one of the two transparency rules below.
    /// </summary>
    public static TheoryData<UiArt> Sprites() => [.. UiArtLibrary.All.Where(id => !UiArtCatalog.IsFullScreen(id))];

    public static TheoryData<UiArt> Backgrounds() => [.. UiArtLibrary.All.Where(UiArtCatalog.IsFullScreen)];

    [Theory]
    [MemberData(nameof(AllArt))]
    public void Painting_again_gives_the_same_pixels(UiArt id)
    {
        var cached = UiArtLibrary.Get(id);
        var fresh = UiArtLibrary.Paint(id);
        // Proves that Paint went round the cache; comparing a texture with itself would pass
        // whatever the painter did.
        Assert.NotSame(cached, fresh);
        Assert.True(cached.Pixels.SequenceEqual(fresh.Pixels), $"{id} paints differently the second time");
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Sprite_has_visible_art_on_transparent_corners(UiArt id)
    {
        var texture = UiArtLibrary.Get(id);
        var right = texture.Width - 1;
        var top = texture.Height - 1;
        Assert.All([texture.GetPixel(0, 0), texture.GetPixel(right, 0), texture.GetPixel(0, top), texture.GetPixel(right, top)], corner => Assert.Equal(0, corner.A));
        var covered = TexturePixels.Covered(texture) / (double)(texture.Width * texture.Height);
        // The lower bound catches art that is nearly blank, the upper one art that fills its box;
        // a pixel counts as covered at any alpha above 0.
        Assert.InRange(covered, 0.08, 0.97);
    }

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void Background_is_opaque_everywhere(UiArt id)
    {
        var texture = UiArtLibrary.Get(id);
        Assert.Equal(texture.Width * texture.Height, TexturePixels.Count(texture, p => p.A == 255));
    }

    /// <summary>
    /// Full-screen art was painted at 1920 × 1080 and shrunk on screen to the 1382 × 778 pixels the usual window shows
    /// of it, costing memory for pixels never seen; it is painted at about the size it is shown, and its sprite keeps
    /// the design's world size, so nothing moves. Every other sprite is painted at its design size.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllArt))]
    public void Full_screen_art_is_painted_at_the_size_the_usual_window_shows_it_and_keeps_its_world_size(UiArt id)
    {
        var (designWidth, designHeight) = UiArtLibrary.PixelSize(id);
        var texture = UiArtLibrary.Get(id);
        var sprite = UiArtLibrary.CreateSprite(id);

        // The painted size is 0.725 of the 1920 × 1080 design: 1920 × 0.725 = 1392 and 1080 ×
        // 0.725 = 783, just over the 1382 × 778 that is shown.
        var expected = UiArtCatalog.IsFullScreen(id) ? (1392, 783) : (designWidth, designHeight);
        Assert.Equal(expected, (texture.Width, texture.Height));
        // The sprite must wrap the cached texture itself, not a second painting, and take its
        // world size from the design and not from the smaller pixel size.
        Assert.Same(texture, sprite.Texture);
        Assert.Equal(UiArtLibrary.WorldSize(id), sprite.WorldSize);
    }

    /// <summary>Art shown larger than it is painted is painted afresh at the step at or above the size shown, and only then.</summary>
    [Theory]
    [InlineData(UiArt.LevelSelectBackground, 0.72f, 1392)]
    [InlineData(UiArt.LevelSelectBackground, 0.74f, 1392)]
    [InlineData(UiArt.LevelSelectBackground, 0.8f, 1920)]
    [InlineData(UiArt.LevelSelectBackground, 1.3f, 2640)]
    [InlineData(UiArt.BackButton, 0.5f, 160)]
    [InlineData(UiArt.BackButton, 1.02f, 160)]
    [InlineData(UiArt.BackButton, 1.1f, 180)]
    public void Art_is_painted_larger_only_where_it_is_shown_larger_than_its_painting(UiArt id, float shownScale, int paintedWidth)
    {
        // A small excess is let through before a larger step is painted: at 0.74 the background
        // needs 1920 × 0.74 = 1421 pixels and still gets 1392, while at 0.8 it needs 1536 and gets
        // 1920. For the button, 1.02 stays at 160 and 1.1, which needs 176, gets 180.
        var texture = UiArtLibrary.Get(id, shownScale);

        Assert.Equal(paintedWidth, texture.Width);
        // The texture must be the default one exactly when its width is the default width, so a
        // request that needs no larger step shares the cached painting.
        Assert.Equal(texture == UiArtLibrary.Get(id), paintedWidth == UiArtLibrary.Get(id).Width);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(16)]
    [InlineData(25)]
    public void Done_mark_is_coloured_and_not_done_mark_is_grey(int pieceCount)
    {
        var done = UiArtLibrary.Get(PieceCountArt.DoneMark(pieceCount));
        var notDone = UiArtLibrary.Get(PieceCountArt.NotDoneMark(pieceCount));
        // More than a third of the pixels must differ; the two chroma limits below, 60 and 40,
        // leave a band between them so that the marks cannot both pass by being nearly alike.
        Assert.True(TexturePixels.DifferingPixels(done, notDone) > done.Width * done.Height / 3, "done and not-done marks look alike");
        Assert.True(TexturePixels.MeanChroma(done) > 60, $"done mark of {pieceCount} is not colourful");
        Assert.True(TexturePixels.MeanChroma(notDone) < 40, $"not-done mark of {pieceCount} is not grey");
    }

    /// <summary>
    /// Just inside the ring's inner edge there must be only ring: a two-digit count once crossed it. The done ring is
    /// one tint all round, the not-done ring dashes over the pale face, so neither shows the count's ink there.
    /// Painted four times larger, so a sample is a small part of the ring's width.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(16)]
    [InlineData(25)]
    public void Mark_numbers_stand_clear_inside_their_ring(int pieceCount)
    {
        var size = new SkiaSharp.SKSize(96, 96);
        var centre = MarkArt.Centre(size);
        // Half a design pixel beyond the ring's inner edge, which is two pixels in the fourfold
        // painting, so the samples land on the ring close to where a wide count would reach it.
        var radius = MarkArt.RingInside(size) + 0.5f;
        foreach (var done in new[] { true, false })
        {
            var id = done ? PieceCountArt.DoneMark(pieceCount) : PieceCountArt.NotDoneMark(pieceCount);
            var mark = UiArtLibrary.Get(id, 4f);
            var ring = Enumerable.Range(0, 180).Select(step =>
            {
                // 180 steps of two degrees go once round the ring; the product is that angle in
                // radians.
                var angle = step * 2 * Math.PI / 180;
                var x = (int)((centre.X + (radius * Math.Cos(angle))) * 4);
                var y = (int)((centre.Y + (radius * Math.Sin(angle))) * 4);
                // The y above runs down from the top while GetPixel counts rows from the bottom,
                // hence the flip.
                return (Degrees: step * 2, Pixel: mark.GetPixel(x, mark.Height - 1 - y));
            }).ToList();
            // The median by luminance serves as the ring's own tint: a count that crosses the ring
            // at a few samples cannot shift it, so those samples stand out against it.
            var tint = ring.Select(sample => sample.Pixel).OrderBy(TexturePixels.Luminance).ElementAt(ring.Count / 2);
            foreach (var (degrees, pixel) in ring)
            {
                // The done ring has a single tint, so distance from it finds foreign ink. The
                // not-done ring alternates dashes and pale face, so no single tint fits and only
                // darkness gives the count away.
                var off = done ? Distance(pixel, tint) > 60 : TexturePixels.Luminance(pixel) < 0.25;
                Assert.False(off, $"{id} shows the count's ink on its ring at {degrees} degrees");
            }
        }
    }

    /// <summary>A 25 was drawn smaller than the 4, 9 and 16 beside it: every mark's count stands as tall as every other's.</summary>
    [Fact]
    public void Every_mark_shows_its_count_at_one_size()
    {
        var size = new SkiaSharp.SKSize(96, 96);
        var centre = MarkArt.Centre(size);
        // Stops at 95% of the ring's inner radius, in painted pixels, so the ring's own dark
        // dashes are not taken for part of the count.
        var radius = MarkArt.RingInside(size) * 0.95f * 4;
        var heights = new[] { 4, 9, 16, 25 }.Select(count =>
        {
            var mark = UiArtLibrary.Get(PieceCountArt.NotDoneMark(count), 4f);
            var rows = Enumerable.Range(0, mark.Height).Where(row => Enumerable.Range(0, mark.Width).Any(column =>
            {
                var dx = column - (centre.X * 4);
                var dy = (mark.Height - 1 - row) - (centre.Y * 4);
                return (dx * dx) + (dy * dy) < radius * radius && TexturePixels.Luminance(mark.GetPixel(column, row)) < 0.2;
            })).ToList();
            // The span from the lowest to the highest row with dark ink. These are pixels at four
            // times the size, so the allowed difference of 2 is half a pixel as designed.
            return rows.Max() - rows.Min();
        }).ToList();
        Assert.True(heights.Max() - heights.Min() <= 2, $"the counts stand {string.Join(", ", heights)} pixels tall");
    }

    /// <summary>The count on a grey mark is its darkest ink; it must stand out from the pale face as text does (4.5 : 1).</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(16)]
    [InlineData(25)]
    public void Not_done_marks_show_their_count_with_enough_contrast(int pieceCount)
    {
        var mark = UiArtLibrary.Get(PieceCountArt.NotDoneMark(pieceCount), 4f);
        var opaque = mark.Pixels.ToArray().Where(p => p.A == 255).Select(TexturePixels.Luminance).Order().ToList();
        // The list runs from dark to light, so this is the value 2% of the way up and the face is
        // taken at 60%. With 10,000 opaque pixels these are entries 200 and 6,000. Taking a rank
        // and not the minimum keeps a few stray dark pixels from passing for the count.
        var ink = opaque[opaque.Count / 50];
        var face = opaque[opaque.Count * 3 / 5];
        Assert.True(TexturePixels.Contrast(ink, face) >= 4.5, $"the count shows {TexturePixels.Contrast(ink, face):F1} : 1 against the face");
    }

    [Fact]
    public void Each_piece_count_has_its_own_marks_and_button()
    {
        int[] counts = [4, 9, 16, 25];
        foreach (var pick in new Func<int, UiArt>[] { PieceCountArt.DoneMark, PieceCountArt.NotDoneMark, PieceCountArt.DifficultyButton })
        {
            var textures = counts.Select(count => UiArtLibrary.Get(pick(count))).ToList();
            for (var i = 0; i < textures.Count; i++)
            {
                // Starting at i + 1 compares each pair once and never a texture with itself.
                for (var j = i + 1; j < textures.Count; j++)
                {
                    Assert.True(TexturePixels.DifferingPixels(textures[i], textures[j]) > 0, $"{textures[i].Name} and {textures[j].Name} are the same picture");
                }
            }
        }

        // A count outside the supported sizes must be refused, not given some other count's mark.
        Assert.Throws<ArgumentOutOfRangeException>(() => PieceCountArt.DoneMark(6));
    }

    [Fact]
    public void The_larger_sizes_have_their_own_buttons_and_badges_and_their_one_mark_fills_a_quarter_at_a_time()
    {
        int[] counts = [4, 9, 16, 25, 36, 49, 64, 100];
        // NotDoneMark is left out here: the sizes above 25 share the LargerMark pictures checked
        // further down.
        foreach (var pick in new Func<int, UiArt>[] { PieceCountArt.DoneMark, PieceCountArt.DifficultyButton })
        {
            var textures = counts.Select(count => UiArtLibrary.Get(pick(count))).ToList();
            Assert.Equal(textures.Count, textures.Select(texture => texture.Name).Distinct().Count());
            // Index 4 is the 36. From there each size is compared with the ones before it; the
            // pairs among 4, 9, 16 and 25 are covered by the test above.
            for (var i = 4; i < textures.Count; i++)
            {
                Assert.All(textures.Take(i), other => Assert.True(TexturePixels.DifferingPixels(textures[i], other) > 0, $"{textures[i].Name} and {other.Name} are the same picture"));
            }
        }

        // Each quarter done changes the mark, and brightens it: a filled quarter is told by more than its colour.
        var marks = Enumerable.Range(0, 5).Select(done => UiArtLibrary.Get(PieceCountArt.LargerMark(done))).ToList();
        for (var done = 1; done < marks.Count; done++)
        {
            Assert.True(TexturePixels.DifferingPixels(marks[done], marks[done - 1]) > marks[done].Width * marks[done].Height / 20, $"{done} quarters look like {done - 1}");
        }

        Assert.True(TexturePixels.MeanChroma(marks[4]) > TexturePixels.MeanChroma(marks[0]) + 30, "all four done is no brighter than none");
        // More than four quarters is held at four: 7 gives the very texture of the full mark.
        Assert.Same(marks[4], UiArtLibrary.Get(PieceCountArt.LargerMark(7)));
    }

    [Fact]
    public void Loading_letters_stand_on_one_baseline_and_the_p_hangs_below_it()
    {
        UiArt[] letters = [UiArt.LoadingLetterU, UiArt.LoadingLetterFirstZ, UiArt.LoadingLetterSecondZ, UiArt.LoadingLetterL, UiArt.LoadingLetterE];
        var bottoms = letters.Select(id => TexturePixels.LowestVisibleRow(UiArtLibrary.Get(id))).ToList();
        // The lowest visible rows may differ by up to two pixels.
        Assert.All(bottoms, bottom => Assert.InRange(bottom, bottoms.Min(), bottoms.Min() + 2));
        // The p must reach at least 20 rows lower than the others, yet leave row 0 empty so that
        // its tail is not cut off by the texture's edge.
        Assert.InRange(TexturePixels.LowestVisibleRow(UiArtLibrary.Get(UiArt.LoadingLetterP)), 1, bottoms.Min() - 20);
    }

    [Fact]
    public void Every_thread_gets_the_one_cached_texture()
    {
        var seen = new Texture[16];
        // Sixteen requests may run at once; each must end up with the same instance, even if
        // several of them find the art not yet painted.
        Parallel.For(0, seen.Length, i => seen[i] = UiArtLibrary.Get(UiArt.VersionTurningButton));
        Assert.All(seen, texture => Assert.Same(seen[0], texture));
    }

    /// <summary>
    /// Straight-line distance in red, green and blue, from 0 to about 441; alpha plays no part.
    /// </summary>
    private static double Distance(Color32 a, Color32 b) =>
        Math.Sqrt(Math.Pow(a.R - b.R, 2) + Math.Pow(a.G - b.G, 2) + Math.Pow(a.B - b.B, 2));
}
