/*
 * Puts picture files into a temporary folder and checks what `PictureResourceProvider` then
 * returns for the board and the button: the player's picture, or the library's own when the file
 * is refused. The provider's messages are collected in `folder.Log`, so each test can also check
 * what was reported and how often. The large files come from the shared `LargePictures` fixture,
 * while every test has its own folder and provider. `AssertBands` recognises a player's picture by
 * its colours.
 */
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Tests.Pictures;

public sealed class LargePictureTests(LargePictures pictures) : IClassFixture<LargePictures>, IDisposable
{
    /// <summary>
    /// Shared by the tests and handed to each provider, so `Assert.Same` can prove that a fallback
    /// is the library's very texture.
    /// </summary>
    private static readonly PictureLibrary Library = new();
    private readonly OwnPictureFolder folder = new();

    /// <summary>
    /// Runs after each test, since xUnit makes a new instance for each; the fixture is disposed by
    /// xUnit itself and must not be disposed here.
    /// </summary>
    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("jpg")]
    [InlineData("png")]
    [InlineData("interlaced png")]
    public void A_photo_of_many_megapixels_plays_on_the_board_and_shows_on_its_button(string type)
    {
        folder.Write(type == "jpg" ? "Images/0/1.jpg" : "Images/0/1.png", File.ReadAllBytes(type switch
        {
            "jpg" => pictures.Jpeg,
            "png" => pictures.Png,
            _ => pictures.InterlacedPng,
        }));
        var provider = new PictureResourceProvider(folder.Root, Library, folder.Log.Add);

        var board = provider.LoadTexture("Images/0/1");
        var button = provider.GetThumbnail(0, 1);

        // An empty log shows that neither size was refused; the bands below show that the texture
        // is the file's picture.
        Assert.Empty(folder.Log);
        Assert.NotNull(board);
        Assert.Equal((PictureLibrary.PictureSize, PictureLibrary.PictureSize), (board.Width, board.Height));
        Assert.Equal((PictureLibrary.ThumbnailSize, PictureLibrary.ThumbnailSize), (button.Width, button.Height));
        foreach (var texture in new[] { board, button })
        {
            AssertBands(texture);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_progressive_jpeg_too_large_to_hold_whole_is_refused_before_decoding(bool strayBytes)
    {
        var jpeg = File.ReadAllBytes(pictures.Jpeg);
        // Just the header is changed, to progressive and 9000 high, and the data no longer fits
        // it. The size in the expected message therefore has to come from the header.
        var file = folder.Write("Images/2/5.jpg", JpegLayoutTests.AsProgressive(strayBytes ? JpegLayoutTests.WithStrayBytes(jpeg) : jpeg, 9000));
        var provider = new PictureResourceProvider(folder.Root, Library, folder.Log.Add);

        Assert.Same(Library.GetPicture(2, 5), provider.LoadTexture("Images/2/5"));
        Assert.Same(Library.GetThumbnail(2, 5), provider.GetThumbnail(2, 5));
        // Both the board and the button were asked for, yet the refusal is reported once.
        var line = Assert.Single(folder.Log);
        Assert.Contains(file, line, StringComparison.Ordinal);
        Assert.Contains("progressive JPEG of 8000x9000", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(4000, true)]
    [InlineData(12000, false)]
    public void A_progressive_jpeg_whose_headers_the_game_does_not_read_to_the_end_is_bounded_by_the_decoder_itself(int side, bool plays)
    {
        // Over 4 MB of comments before the frame header, farther than the game looks; at 12000 a side the
        // whole picture's coefficients take 288 MB.
        var jpeg = HandMadeJpeg.ProgressiveGrey(side, side);
        // The length 0xFFFF counts its own two bytes, leaving 0xFFFD for content. A segment is
        // 65,537 bytes with its marker, so 70 of them push the frame header about 4.59 MB into the
        // file. At 4000 a side there are 500 x 500 blocks of 128 bytes, 32 MB, which still plays.
        byte[] comment = [0xFF, 0xFE, 0xFF, 0xFF, .. new byte[0xFFFD]];
        // The comments go behind the two start bytes, which must stay first for the file to count
        // as a JPEG.
        var hidden = folder.Write("Images/2/4.jpg", [.. jpeg[..2], .. Enumerable.Repeat(comment, 70).SelectMany(segment => segment), .. jpeg[2..]]);
        var provider = new PictureResourceProvider(folder.Root, Library, folder.Log.Add);

        var picture = provider.LoadTexture("Images/2/4");

        if (plays)
        {
            Assert.Empty(folder.Log);
            var grey = TextureProbe.Average(picture!, 0, 0, picture!.Width, picture.Height);
            Assert.True(Math.Abs(grey.R - 128) < 3 && grey.R == grey.G && grey.G == grey.B, $"the picture should be mid grey: {grey}");
            return;
        }

        Assert.Same(Library.GetPicture(2, 4), picture);
        var line = Assert.Single(folder.Log);
        Assert.Contains(hidden, line, StringComparison.Ordinal);
        // This wording differs from the refusal by header, so it shows which of the two checks
        // stopped the file.
        Assert.Contains($"more than the {JpegMemoryLimit.Bytes / 1_000_000} MB a picture may take", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_button_of_a_large_photo_is_made_once()
    {
        folder.Write("Images/4/2.jpg", File.ReadAllBytes(pictures.Jpeg));
        var provider = new PictureResourceProvider(folder.Root, Library, folder.Log.Add);

        // The same instance twice means the second call did not decode the photo again.
        Assert.Same(provider.GetThumbnail(4, 2), provider.GetThumbnail(4, 2));
    }

    [Fact]
    public void A_picture_that_cannot_be_decoded_is_told_once_a_run_until_it_changes()
    {
        var file = folder.Write("Images/3/2.png", "this is not a picture"u8.ToArray());
        var provider = new PictureResourceProvider(folder.Root, Library, folder.Log.Add);

        // Six requests in all, for both sizes, must leave a single line in the log.
        for (var visit = 0; visit < 3; visit++)
        {
            Assert.Same(Library.GetThumbnail(3, 2), provider.GetThumbnail(3, 2));
            Assert.Same(Library.GetPicture(3, 2), provider.LoadTexture("Images/3/2"));
        }

        Assert.Contains(file, Assert.Single(folder.Log), StringComparison.Ordinal);

        folder.Write("Images/3/2.png", OwnPictureFolder.Encode(400, 400, SkiaSharp.SKEncodedImageFormat.Png, LargePictures.Bands));
        // Moves the time clearly past that of the first write, which could otherwise be the same
        // when both happen within the file system's time step.
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddMinutes(1));
        AssertBands(provider.GetThumbnail(3, 2));
        // Still the line from the broken file: the good one added none.
        Assert.Single(folder.Log);
    }

    [Theory]
    [InlineData(UnusualFiles.NamedPipe, 1)]
    [InlineData(UnusualFiles.ZeroDevice, 1)]
    [InlineData(UnusualFiles.Folder, 0)]
    public void A_picture_name_that_is_not_a_regular_file_is_told_at_most_once_and_left_alone(string kind, int lines)
    {
        var file = Path.Combine(folder.Root, "Images/6/3.jpg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        UnusualFiles.Place(file, kind);
        // Taken before the provider runs and compared at the end, to show that the entry was
        // neither replaced nor changed.
        var before = UnusualFiles.Describe(file);
        var provider = new PictureResourceProvider(folder.Root, Library, folder.Log.Add);

        // Reading a pipe without a writer can block and a zero device never ends, so the calls run
        // under a guard that keeps a mistake from hanging the test run.
        var shown = UnusualFiles.WithoutHanging(() => (provider.LoadTexture("Images/6/3"), provider.GetThumbnail(6, 3), provider.GetThumbnail(6, 3)));

        Assert.Equal((Library.GetPicture(6, 3), Library.GetThumbnail(6, 3), Library.GetThumbnail(6, 3)), shown);
        Assert.Equal(lines, folder.Log.Count);
        Assert.Equal(before, UnusualFiles.Describe(file));
    }

    // The bands run from red at the top to blue at the bottom; the centre square keeps all four.
    private static void AssertBands(Texture texture)
    {
        // Texture rows count from the bottom, so the top band has the highest ones. At a height of
        // 192 a band is 48 rows, and the strips start at 166 (red), 118 (yellow) and 24 (blue),
        // each four rows near the middle of its band, away from blended edges.
        var band = texture.Height / 4;
        var top = TextureProbe.Average(texture, 0, texture.Height - (band / 2) - 2, texture.Width, 4);
        var bottom = TextureProbe.Average(texture, 0, band / 2, texture.Width, 4);
        var middle = TextureProbe.Average(texture, 0, (texture.Height * 5 / 8) - 2, texture.Width, 4);
        // The limits leave room for the small colour shifts of JPEG and of scaling.
        Assert.True(top.R > 230 && top.G < 30 && top.B < 30, $"top should be red: {top}");
        Assert.True(middle.R > 230 && middle.G > 230 && middle.B < 30, $"upper middle should be yellow: {middle}");
        Assert.True(bottom.B > 230 && bottom.R < 30 && bottom.G < 30, $"bottom should be blue: {bottom}");
    }
}
