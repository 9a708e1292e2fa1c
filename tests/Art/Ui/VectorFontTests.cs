using PicturePuzzle.Art.Ui;

namespace PicturePuzzle.Art.Tests.Ui;

public class VectorFontTests
{
    private const float XHeight = 100;
    private const float Weight = 0.36f;

    public static TheoryData<char> Characters() => [.. VectorGlyphs.Characters];

    /// <summary>Layouts place letters by their advance and top line, so an outline must stay inside that box.</summary>
    [Theory]
    [MemberData(nameof(Characters))]
    public void Glyph_stays_inside_its_advance_and_line_height(char c)
    {
        using var glyph = VectorFont.Glyph(c, XHeight, Weight);
        var bounds = glyph.TightBounds;
        const float Slack = 1.5f;
        Assert.False(glyph.IsEmpty);
        Assert.InRange(bounds.Left, -Slack, Slack);
        Assert.InRange(bounds.Right, 0, VectorFont.Advance(c, XHeight, Weight) + Slack);
        Assert.InRange(bounds.Top, VectorFont.Top(XHeight, Weight) - (Weight * XHeight * 0.1f), 0);
        Assert.InRange(bounds.Bottom, 0, (Weight * XHeight / 2) + Slack);
    }

    [Fact]
    public void Unknown_character_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => VectorGlyphs.Get('Q'));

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
