using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Tests.Ui;

/// <summary>
/// The level cards' marks seen without colour, as in a greyscale picture: done, in progress and not done differ
/// by shape, and each stands out from the card behind it by a luminance contrast of at least 3 : 1.
/// </summary>
public class MarkCueTests
{
    /// <summary>Painted four times larger than shown, so that a few pixels of edge are a small part of a shape.</summary>
    private const float Scale = 4f;

    private const double LeastContrast = 3.0;

    public static TheoryData<int> Counts() => [4, 9, 16, 25];

    /// <summary>A done rosette has scallops where the not-done ring is smooth, and carries a white tick on ink that the ring has not.</summary>
    [Theory]
    [MemberData(nameof(Counts))]
    public void Done_and_not_done_differ_by_outline_and_by_the_tick(int pieceCount)
    {
        var done = Grey(UiArtLibrary.Get(PieceCountArt.DoneMark(pieceCount), Scale));
        var notDone = Grey(UiArtLibrary.Get(PieceCountArt.NotDoneMark(pieceCount), Scale));

        var outlines = Enumerable.Range(0, done.Length).Count(i => done[i].Opaque != notDone[i].Opaque);
        Assert.True(outlines > done.Length / 40, $"the outlines of done and not-done {pieceCount} differ in {outlines} pixels only");

        var (tickInk, tickWhite) = InkAndWhiteAround(done, 0.83, 0.82, 0.1);
        var (ringInk, _) = InkAndWhiteAround(notDone, 0.83, 0.82, 0.1);
        Assert.True(tickInk > 0.3 && tickWhite > 0.1, $"the done mark's tick badge is {tickInk:P0} ink and {tickWhite:P0} white");
        Assert.True(ringInk < 0.05, $"the not-done mark shows {ringInk:P0} ink where the tick would be");

        // The not-done ring is empty: inside it, only the count is ink.
        var (inside, _) = InkAndWhiteAround(notDone, 0.5, 0.46, 0.3);
        Assert.True(inside < 0.25, $"the not-done ring is {inside:P0} ink inside");
    }

    /// <summary>The in-progress mark is a disc filled on one side only: dark on the left, light on the right.</summary>
    [Fact]
    public void The_in_progress_mark_is_a_half_filled_disc()
    {
        var mark = Grey(UiArtLibrary.Get(UiArt.InProgressMark, Scale));
        var (leftInk, _) = InkAndWhiteAround(mark, 0.36, 0.47, 0.1, threshold: 0.25);
        var (rightInk, rightWhite) = InkAndWhiteAround(mark, 0.64, 0.47, 0.1, threshold: 0.25);
        Assert.True(leftInk > 0.9, $"the filled half is {leftInk:P0} dark");
        Assert.True(rightInk < 0.1 && rightWhite > 0.9, $"the empty half is {rightInk:P0} dark and {rightWhite:P0} white");
    }

    /// <summary>Each mark's edge against the strip of the level card it stands on.</summary>
    [Theory]
    [MemberData(nameof(Counts))]
    public void Every_mark_stands_out_from_the_card_behind_it(int pieceCount)
    {
        var card = UiArtLibrary.Get(UiArt.LevelPanel);
        var behind = TexturePixels.Luminance(card.GetPixel(card.Width / 2, card.Height - 1 - (int)(card.Height * 0.8342f)));
        foreach (var id in new[] { PieceCountArt.DoneMark(pieceCount), PieceCountArt.NotDoneMark(pieceCount), UiArt.InProgressMark })
        {
            var edge = EdgeLuminance(UiArtLibrary.Get(id, Scale));
            var contrast = TexturePixels.Contrast(edge, behind);
            Assert.True(contrast >= LeastContrast, $"{id} stands {contrast:F1} : 1 against the card");
        }
    }

    /// <summary>The median luminance of the opaque pixels on a mark's rim, those with a see-through pixel within a few pixels outside.</summary>
    private static double EdgeLuminance(Texture mark)
    {
        const int Reach = 3;
        var rim = new List<double>();
        for (var y = Reach; y < mark.Height - Reach; y++)
        {
            for (var x = Reach; x < mark.Width - Reach; x++)
            {
                var pixel = mark.GetPixel(x, y);
                if (pixel.A == 255 && (mark.GetPixel(x - Reach, y).A == 0 || mark.GetPixel(x + Reach, y).A == 0 || mark.GetPixel(x, y - Reach).A == 0 || mark.GetPixel(x, y + Reach).A == 0))
                {
                    rim.Add(TexturePixels.Luminance(pixel));
                }
            }
        }

        rim.Sort();
        return rim[rim.Count / 2];
    }

    /// <summary>Of the opaque pixels within a radius of a point (given as shares of the width and of the height from the top), the shares that are ink and that are white.</summary>
    private static (double Ink, double White) InkAndWhiteAround(GreyPixel[] pixels, double x, double y, double radius, double threshold = 0.1)
    {
        var side = (int)Math.Sqrt(pixels.Length);
        var (cx, cy, r) = (x * side, y * side, radius * side);
        var (ink, white, all) = (0, 0, 0);
        for (var row = 0; row < side; row++)
        {
            for (var column = 0; column < side; column++)
            {
                var pixel = pixels[((side - 1 - row) * side) + column];
                if (!pixel.Opaque || Math.Pow(column - cx, 2) + Math.Pow(row - cy, 2) > r * r)
                {
                    continue;
                }

                all++;
                ink += pixel.Luminance < threshold ? 1 : 0;
                white += pixel.Luminance > 0.8 ? 1 : 0;
            }
        }

        return all == 0 ? (0, 0) : (ink / (double)all, white / (double)all);
    }

    private static GreyPixel[] Grey(Texture texture) =>
        [.. texture.Pixels.ToArray().Select(pixel => new GreyPixel(pixel.A >= 128, TexturePixels.Luminance(pixel)))];

    private readonly record struct GreyPixel(bool Opaque, double Luminance);
}
