/*
 * Checks how PictureResourceProvider turns a path such as "Images/2/4" into a texture: the
 * player's own file if there is a usable one, otherwise the painted picture from the library. Each
 * test writes files into a temporary data folder first and then calls LoadTexture, with warnings
 * collected in the folder's Log. Own pictures must come out as squares of PictureSize, scaled to
 * cover and cut evenly on the longer side. Pixel checks count rows from the bottom, so high y
 * values are the top of the image.
 */
using PicturePuzzle.Art.Pictures;
using SkiaSharp;

namespace PicturePuzzle.Art.Tests.Pictures;

public sealed class PictureResourceProviderTests : IDisposable
{
    /// <summary>
    /// Shared with the provider of every test, so a fallback can be recognised by reference.
    /// </summary>
    private static readonly PictureLibrary Library = new();
    private readonly OwnPictureFolder folder = new();
    private readonly PictureResourceProvider provider;

    /// <summary>
    /// Messages go straight into the folder's list, which lets tests assert both that something was
    /// logged and that nothing was.
    /// </summary>
    public PictureResourceProviderTests() => provider = new PictureResourceProvider(folder.Root, Library, folder.Log.Add);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Near misses of a valid path. Several, such as "+1", "01" and " 1", are numbers to a lenient
    /// parser and must still be refused; others have the wrong case, separator, depth or range.
    /// </summary>
    [Theory]
    [InlineData("Images/10/1")]
    [InlineData("Images/0/0")]
    [InlineData("Images/0/6")]
    [InlineData("Images/-1/1")]
    [InlineData("Images/+1/1")]
    [InlineData("Images/01/1")]
    [InlineData("Images/0/1/2")]
    [InlineData("Images/0")]
    [InlineData("Images//1")]
    [InlineData("Images/0/ 1")]
    [InlineData("Images/0/1.png")]
    [InlineData("Images/../0/1")]
    [InlineData("images/0/1")]
    [InlineData("Sprites/0/1")]
    [InlineData("/Images/0/1")]
    [InlineData("Images\\0\\1")]
    [InlineData("")]
    public void A_path_that_is_not_a_picture_gets_nothing(string path)
    {
        // A real picture for 0/1 lies ready, so a path that was tidied up instead of refused would
        // find it. The answer must be null, not the painted picture, and no message is logged.
        folder.Write("Images/0/1.png", OwnPictureFolder.Encode(64, 64, SKEncodedImageFormat.Png, (1f, SKColors.Red)));

        Assert.Null(provider.LoadTexture(path));
        Assert.Empty(folder.Log);
    }

    [Fact]
    public void Without_an_own_picture_the_built_in_one_is_given()
    {
        Assert.Same(Library.GetPicture(6, 5), provider.LoadTexture("Images/6/5"));
    }

    [Fact]
    public void A_png_of_odd_size_is_scaled_to_cover_the_square_and_cut_at_the_sides()
    {
        // 300 x 200: green margins left and right of a red-over-blue middle that is exactly 200 x 200.
        using var bitmap = new SKBitmap(300, 200);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Lime);
            using var red = new SKPaint { Color = SKColors.Red };
            using var blue = new SKPaint { Color = SKColors.Blue };
            canvas.DrawRect(50, 0, 200, 100, red);
            canvas.DrawRect(50, 100, 200, 100, blue);
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        folder.Write("Images/2/4.png", png.ToArray());

        var picture = provider.LoadTexture("Images/2/4");

        Assert.NotNull(picture);
        Assert.Equal((PictureLibrary.PictureSize, PictureLibrary.PictureSize), (picture.Width, picture.Height));
        Assert.Equal("Images/2/4", picture.Name);
        // The height sets the scale: 1024 / 200 = 5.12, which makes the width 1536 and cuts 256
        // from each side. The green margins are 50 x 5.12 = 256 wide, so they vanish exactly.
        // Columns 4 and 1019 would show green if the cut were off by more than a few pixels. PNG
        // keeps colours exactly, hence the strict comparison; row 1000 is near the top, so it is
        // red.
        foreach (var x in new[] { 4, 512, 1019 })
        {
            Assert.Equal(SKColors.Red, Colour(picture.GetPixel(x, 1000)));
            Assert.Equal(SKColors.Blue, Colour(picture.GetPixel(x, 20)));
        }

        Assert.Empty(folder.Log);
    }

    /// <summary>
    /// 400 x 800 is scaled by 2.56 to 1024 x 2048, and 512 rows go at each end, leaving the part
    /// from 0.25 to 0.75 of the height. That begins inside the yellow band and ends where purple
    /// does, so neither lime band may show. The names also vary the extension and its letter case.
    /// </summary>
    [Theory]
    [InlineData("Images/8/1.jpg")]
    [InlineData("Images/8/1.JPEG")]
    [InlineData("Images/8/1.PNG")]
    public void A_tall_picture_is_cut_at_top_and_bottom_whatever_its_type(string file)
    {
        // The content follows the extension here, so the cases test finding the file and not a
        // mismatch of type.
        var format = file.EndsWith("PNG", StringComparison.Ordinal) ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg;
        folder.Write(file, OwnPictureFolder.Encode(400, 800, format, (0.2f, SKColors.Lime), (0.5f, SKColors.Yellow), (0.75f, SKColors.Purple), (1f, SKColors.Lime)));

        var picture = provider.LoadTexture("Images/8/1");

        Assert.NotNull(picture);
        Assert.Equal((PictureLibrary.PictureSize, PictureLibrary.PictureSize), (picture.Width, picture.Height));
        // Averages over 20 rows with loose limits, because JPEG shifts colours slightly and mixes
        // them near the edges of bands.
        var top = TextureProbe.Average(picture, 0, 1004, 1024, 20);
        var bottom = TextureProbe.Average(picture, 0, 0, 1024, 20);
        Assert.True(top.R > 200 && top.G > 200 && top.B < 60, $"top should be yellow: {top}");
        Assert.True(bottom.R > 100 && bottom.G < 40 && bottom.B > 100, $"bottom should be purple: {bottom}");
    }

    /// <summary>
    /// Turned clockwise, the left side becomes the top, so the 100 x 200 result has red above blue.
    /// If the tag were ignored, red and blue would stand side by side, the averages of both strips
    /// would be a mixture, and both checks would fail.
    /// </summary>
    [Theory]
    [InlineData("jpg")]
    [InlineData("png")]
    public void A_photo_stored_turned_is_shown_upright(string type)
    {
        // Stored 200 x 100 with red on the left and blue on the right; orientation 6 means "turn a quarter clockwise to view".
        using var bitmap = new SKBitmap(200, 100);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Blue);
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, 100, 100, red);
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var encoded = image.Encode(type == "jpg" ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, 95);
        // The tag is put into the finished bytes, in the place each format has for it, so the
        // stored pixels stay unturned.
        folder.Write($"Images/5/5.{type}", type == "jpg"
            ? OwnPictureFolder.WithOrientation(encoded.ToArray(), 6)
            : OwnPictureFolder.WithPngOrientation(encoded.ToArray(), 6));

        var picture = provider.LoadTexture("Images/5/5");

        Assert.NotNull(picture);
        var top = TextureProbe.Average(picture, 0, 924, 1024, 100);
        var bottom = TextureProbe.Average(picture, 0, 0, 1024, 100);
        Assert.True(top.R > 200 && top.B < 60, $"top should be red: {top}");
        Assert.True(bottom.B > 200 && bottom.R < 60, $"bottom should be blue: {bottom}");
    }

    /// <summary>
    /// Text, an empty file and a PNG cut in half. The last has a good header, so it fails only once
    /// its pixels are read.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var png = OwnPictureFolder.Encode(120, 90, SKEncodedImageFormat.Png, (1f, SKColors.Orange));
        return new TheoryData<string, byte[]>
        {
            { "Images/3/2.png", "this is not a picture"u8.ToArray() },
            { "Images/3/2.jpg", [] },
            { "Images/3/2.png", png[..(png.Length / 2)] },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_logged_once_and_the_built_in_picture_is_given(string relativePath, byte[] content)
    {
        var file = folder.Write(relativePath, content);

        var picture = provider.LoadTexture("Images/3/2");

        Assert.Same(Library.GetPicture(3, 2), picture);
        // Exactly one line, naming the full path, so the player can find the file; the level still
        // gets its painted picture.
        var line = Assert.Single(folder.Log);
        Assert.Contains(file, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_png_is_preferred_to_a_jpeg_of_the_same_level()
    {
        // Both files are valid and differ in colour, so the centre pixel tells which one was read.
        folder.Write("Images/1/3.jpg", OwnPictureFolder.Encode(64, 64, SKEncodedImageFormat.Jpeg, (1f, SKColors.Blue)));
        folder.Write("Images/1/3.png", OwnPictureFolder.Encode(64, 64, SKEncodedImageFormat.Png, (1f, SKColors.Red)));

        var picture = provider.LoadTexture("Images/1/3");

        Assert.NotNull(picture);
        Assert.Equal(SKColors.Red, Colour(picture.GetPixel(512, 512)));
    }

    /// <summary>
    /// Makes engine pixels comparable with the SKColors constants; alpha is carried along, so a
    /// see-through red would not count as red.
    /// </summary>
    private static SKColor Colour(PicturePuzzle.Engine.Color32 pixel) => new(pixel.R, pixel.G, pixel.B, pixel.A);
}
