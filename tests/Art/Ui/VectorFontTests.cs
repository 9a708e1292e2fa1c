using PicturePuzzle.Art.Ui;

namespace PicturePuzzle.Art.Tests.Ui;

public class VectorFontTests
{
    private const float XHeight = 100;
    private const float Weight = 0.36f;

    /// <summary>The titles' pen, the thickest that the names and words are written with.</summary>
    private const float TitleWeight = 0.32f;

    /// <summary>Glyphs with one closed counter, and those with two; every other glyph has none.</summary>
    private const string OneCounter = "abdegopqADOPQR0469";
    private const string TwoCounters = "B8";

    public static TheoryData<char> Characters() => [.. VectorGlyphs.Characters];

    /// <summary>Layouts place letters by their advance and line heights, so an outline must stay inside that box.</summary>
    [Theory]
    [MemberData(nameof(Characters))]
    public void Glyph_stays_inside_its_advance_and_line_height(char c)
    {
        using var glyph = VectorFont.Glyph(c, XHeight, Weight);
        var bounds = glyph.TightBounds;
        const float Slack = 1.5f;
        var halfPen = Weight * XHeight / 2;
        Assert.False(glyph.IsEmpty);
        Assert.InRange(bounds.Left, -Slack, Slack);
        Assert.InRange(bounds.Right, 0, VectorFont.Advance(c, XHeight, Weight) + Slack);
        Assert.InRange(bounds.Top, VectorFont.Top(XHeight, Weight) - (Weight * XHeight * 0.1f), 0);
        if (VectorGlyphs.Descenders.Contains(c))
        {
            Assert.InRange(bounds.Bottom, halfPen + (VectorFont.DescenderDepth * XHeight / 2), VectorFont.Bottom(XHeight, Weight) + Slack);
        }
        else
        {
            // Marks such as the hyphen end above the baseline.
            Assert.InRange(bounds.Bottom, bounds.Top, halfPen + Slack);
        }
    }

    /// <summary>
    /// A thick pen closes a small counter and a stroke drawn the wrong way leaves a gap, so every glyph is filled
    /// and its blobs of ink and closed counters are counted: an i is two blobs, an o one blob round one counter.
    /// </summary>
    [Theory]
    [MemberData(nameof(Characters))]
    public void Glyph_has_its_counters_and_no_stray_pieces(char c)
    {
        var mask = GlyphMask.Of(c, 40, TitleWeight);
        Assert.Equal("ij!?".Contains(c) ? 2 : 1, mask.Pieces());
        Assert.Equal(TwoCounters.Contains(c) ? 2 : OneCounter.Contains(c) ? 1 : 0, mask.Holes());
    }

    /// <summary>Two glyphs drawn alike, as a capital I and a small l once were, make a name read wrong.</summary>
    [Fact]
    public void No_two_characters_look_alike()
    {
        var masks = VectorGlyphs.Characters.ToDictionary(c => c, c => GlyphMask.Of(c, 40, TitleWeight));
        var pairs = from a in masks from b in masks where a.Key < b.Key select (a.Key, b.Key, Overlap: a.Value.Overlap(b.Value));
        var closest = pairs.MaxBy(pair => pair.Overlap);
        Assert.True(closest.Overlap < 0.93, $"{closest.Item1} and {closest.Item2} share {closest.Overlap:P0} of their ink");
    }

    [Fact]
    public void Unknown_character_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => VectorGlyphs.Get('@'));

    [Fact]
    public void Text_lays_letters_left_to_right_with_the_measured_width()
    {
        const float Tracking = 0.1f;
        var letters = VectorFont.Letters("25", XHeight, Weight, Tracking);
        var width = VectorFont.Width("25", XHeight, Weight, Tracking);
        Assert.True(letters[0].TightBounds.Right < letters[1].TightBounds.Left, "letters overlap");
        Assert.InRange(letters[1].TightBounds.Right, width - 2, width + 2);
        foreach (var letter in letters)
        {
            letter.Dispose();
        }
    }
}
