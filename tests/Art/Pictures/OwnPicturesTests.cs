/*
 * Checks OwnPictures, the store that copies a player's picture into the data folder, lists what is
 * there and removes it again. A test writes a source file into an OwnPicturePlace, hands its path
 * to the store, then looks at the names and bytes under Images in a separate OwnPictureFolder, so
 * source and copy cannot be confused. Some tests go on to read the result through
 * PictureResourceProvider, which shows whether a level would play the stored file or the painted
 * one. xUnit builds a new instance for every case, so the folders and the store start empty, while
 * the painted library is static and shared.
 */
using PicturePuzzle.Art.Pictures;
using SkiaSharp;

namespace PicturePuzzle.Art.Tests.Pictures;

public sealed class OwnPicturesTests : IDisposable
{
    /// <summary>
    /// Shared because the tests compare painted pictures by reference: the provider must hand out
    /// the very instance this library gives, so both have to ask the same library.
    /// </summary>
    private static readonly PictureLibrary Library = new();
    private readonly OwnPictureFolder folder = new();
    private readonly OwnPicturePlace place = new();
    /// <summary>
    /// Set in the constructor since it needs folder.Root; field initialisers have run by then, so
    /// the folder already exists.
    /// </summary>
    private readonly OwnPictures store;

    public OwnPicturesTests() => store = new OwnPictures(folder.Root);

    public void Dispose()
    {
        folder.Dispose();
        place.Dispose();
    }

    /// <summary>
    /// The last column is the file name expected in the store. Its extension follows the encoded
    /// bytes, not the source name: JPEG data in "named-wrongly.png" must be stored as 4.jpg, and a
    /// name without extension still gets one.
    /// </summary>
    public static TheoryData<string, SKEncodedImageFormat, string> Formats() => new()
    {
        { "photo.png", SKEncodedImageFormat.Png, "4.png" },
        { "photo.jpeg", SKEncodedImageFormat.Jpeg, "4.jpg" },
        { "named-wrongly.png", SKEncodedImageFormat.Jpeg, "4.jpg" },
        { "no-extension", SKEncodedImageFormat.Png, "4.png" },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void An_added_picture_is_a_copy_named_for_its_format_that_the_level_plays_after_the_original_is_gone(string name, SKEncodedImageFormat format, string stored)
    {
        var original = place.Write(name, OwnPictureFolder.Encode(320, 240, format, (1f, SKColors.Red)));

        var copy = store.Add(7, 4, original);
        // Deleted before anything is loaded, so a store that only remembered the source path would
        // fail below.
        File.Delete(original);

        Assert.Equal(Path.Combine(folder.Root, "Images", "7", stored), copy);
        Assert.Equal([new OwnPicture(7, 4, copy)], store.List());
        // A new provider knows nothing but the folder, so the picture has to come from the stored
        // copy.
        var texture = new PictureResourceProvider(folder.Root, Library, folder.Log.Add).LoadTexture("Images/7/4")!;
        Assert.NotSame(Library.GetPicture(7, 4), texture);
        var centre = texture.GetPixel(512, 512);
        // Limits instead of exact red, because two of the cases are JPEG, which does not keep
        // colours exactly.
        Assert.True(centre.R > 240 && centre.G < 20 && centre.B < 20, $"the level shows {centre}, not the red picture");
        Assert.Empty(folder.Log);
        Assert.Equal([stored], Names(7));
    }

    [Fact]
    public void A_new_picture_replaces_the_old_one_whatever_its_name()
    {
        // Two spellings of a JPEG for level 5 and one file for level 4. Adding to level 5 must
        // clear both of its old files, or a leftover could compete with the new one, and must
        // leave its neighbour alone.
        folder.Write("Images/2/5.JPG", OwnPictureFolder.Encode(64, 64, SKEncodedImageFormat.Jpeg, (1f, SKColors.Blue)));
        folder.Write("Images/2/5.jpeg", OwnPictureFolder.Encode(64, 64, SKEncodedImageFormat.Jpeg, (1f, SKColors.Blue)));
        folder.Write("Images/2/4.png", OwnPictureFolder.Encode(64, 64, SKEncodedImageFormat.Png, (1f, SKColors.Blue)));

        store.Add(2, 5, place.Write("new.png", OwnPictureFolder.Encode(64, 64, SKEncodedImageFormat.Png, (1f, SKColors.Red))));

        Assert.Equal(["4.png", "5.png"], Names(2));
    }

    /// <summary>
    /// Contents that must be refused for different reasons. The cut PNG keeps 120 bytes, more than
    /// the 33 of signature and header chunk, so its size can still be read and only the missing
    /// pixel data gives it away. The halved JPEG likewise begins correctly. The WebP is a sound
    /// image in a format the store does not take.
    /// </summary>
    public static TheoryData<string, byte[]> NotPictures() => new()
    {
        { "words", "hello, this is a letter"u8.ToArray() },
        { "empty", [] },
        { "cut off", OwnPictureFolder.Encode(400, 300, SKEncodedImageFormat.Png, (1f, SKColors.Green))[..120] },
        { "half a photo", Half(OwnPictureFolder.Encode(400, 300, SKEncodedImageFormat.Jpeg, (0.5f, SKColors.Green), (1f, SKColors.Blue))) },
        { "not png or jpeg", OwnPictureFolder.Encode(64, 64, SKEncodedImageFormat.Webp, (1f, SKColors.Green)) },
    };

    [Theory]
    [MemberData(nameof(NotPictures))]
    public void A_file_that_is_no_picture_stores_nothing_and_keeps_the_picture_that_was_there(string kind, byte[] content)
    {
        var previous = OwnPictureFolder.Encode(64, 64, SKEncodedImageFormat.Png, (1f, SKColors.Blue));
        folder.Write("Images/0/1.png", previous);

        // Every content gets a .png name, so the refusal has to come from the bytes. The older
        // picture is compared byte for byte afterwards, which shows that a failed Add does not
        // delete or overwrite first.
        var problem = Assert.Throws<InvalidDataException>(() => store.Add(0, 1, place.Write(kind + ".png", content)));

        Assert.False(string.IsNullOrWhiteSpace(problem.Message));
        Assert.Equal(["1.png"], Names(0));
        Assert.Equal(previous, File.ReadAllBytes(Path.Combine(folder.Root, "Images", "0", "1.png")));
    }

    /// <summary>
    /// Each case meets a different limit. 9000 x 8000 is 72 million pixels, but at 3 bytes each
    /// only 216 MB, so the pixel count refuses it. 6000 x 6000 is just 36 million pixels, but four
    /// 16-bit samples take 8 bytes, which makes 288 MB. 70000 x 70000 is 4.9 billion pixels, more
    /// than an int can hold, so a count kept in 32 bits would wrap round.
    /// </summary>
    [Theory]
    [InlineData(9000, 8000, 2, 8, "a PNG of 9000x8000, more than the 64 megapixels")]
    [InlineData(6000, 6000, 6, 16, "a PNG of 6000x6000 whose pixels take 288 MB, more than the 256 MB")]
    [InlineData(70000, 70000, 0, 1, "more than 1000 megapixels")]
    public void A_png_too_large_to_read_in_time_is_refused_at_once_with_its_size(int width, int height, int colourType, int depth, string reason)
    {
        // Rows of nothing: the size alone refuses it, before any data is read.
        var problem = Assert.Throws<InvalidDataException>(() => store.Add(0, 1, place.Write("large.png", HandMadePng.Write(width, height, colourType, depth, [[0]]))));

        Assert.Contains(reason, problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_huge_file_is_refused_without_being_read()
    {
        // Starts with a complete small PNG and is then stretched to one byte over the limit, so
        // the opening bytes look fine and the length is what stands out. The missing folder for
        // character 3 shows that refusal comes before any directory is made.
        var huge = Path.Combine(place.Root, "huge.png");
        using (var stream = File.Create(huge))
        {
            stream.Write(OwnPictureFolder.Encode(64, 64, SKEncodedImageFormat.Png, (1f, SKColors.Green)));
            stream.SetLength(OwnPictures.MaxFileBytes + 1);
        }

        Assert.Throws<InvalidDataException>(() => store.Add(3, 3, huge));
        Assert.False(Directory.Exists(Path.Combine(folder.Root, "Images", "3")));
    }

    [Fact]
    public void A_file_where_the_pictures_folder_belongs_is_named_and_left_alone()
    {
        // A plain file takes the name the store needs for its folder. Add must fail with a message
        // naming that path, and the note must survive unchanged.
        var images = Path.Combine(folder.Root, "Images");
        File.WriteAllText(images, "a note");
        var picture = place.Write("fine.png", OwnPictureFolder.Encode(64, 64, SKEncodedImageFormat.Png, (1f, SKColors.Green)));

        var problem = Assert.Throws<IOException>(() => store.Add(3, 2, picture));

        Assert.StartsWith($"'{images}' is a file, where the game keeps your pictures in a folder", problem.Message, StringComparison.Ordinal);
        Assert.Equal("a note", File.ReadAllText(images));
    }

    /// <summary>
    /// Two ways to be locked out. In the first the folder lacks the execute bit, so nobody but a
    /// privileged user can reach what is inside it. In the second others may pass through the
    /// folder, but the photo itself is readable by its owner only. The expected text differs, so
    /// the message must tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("a folder on its way that may not be entered", UnixFileMode.UserRead | UnixFileMode.UserWrite, "a folder on its way may not be entered")]
    [InlineData("a file that may not be read", UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.OtherExecute, "Access to the path")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_picture_out_of_reach_is_told_as_such_and_nothing_is_stored(string where, UnixFileMode folderMode, string reason)
    {
        // Another user may pass through the place itself, only not through what the case locks.
        File.SetUnixFileMode(place.Root, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.OtherExecute);
        var locked = Directory.CreateDirectory(Path.Combine(place.Root, "locked")).FullName;
        var picture = Path.Combine(locked, "photo.png");
        File.WriteAllBytes(picture, OwnPictureFolder.Encode(64, 64, SKEncodedImageFormat.Png, (1f, SKColors.Green)));
        File.SetUnixFileMode(picture, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        // Locked last, since the photo must be written and given its own mode while the folder can
        // still be entered.
        File.SetUnixFileMode(locked, folderMode);
        try
        {
            var problem = Assert.Throws<UnreadablePictureException>(() => OrdinaryUser.Run(() => store.Add(3, 2, picture)));

            Assert.Contains(reason, problem.Message, StringComparison.Ordinal);
        }
        finally
        {
            // Restored even when an assertion fails, because Dispose deletes the place recursively
            // and could not get into a locked folder.
            File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        Assert.False(Directory.Exists(Path.Combine(folder.Root, "Images")), where);
    }

    /// <summary>
    /// One step outside each end of the ranges: characters run from 0 to 9 and levels from 1 to 5.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(10, 1)]
    [InlineData(0, 0)]
    [InlineData(0, 6)]
    public void A_character_or_level_out_of_range_is_refused_before_anything_is_touched(int character, int level)
    {
        var picture = place.Write("fine.png", OwnPictureFolder.Encode(64, 64, SKEncodedImageFormat.Png, (1f, SKColors.Green)));

        Assert.Throws<ArgumentOutOfRangeException>(() => store.Add(character, level, picture));
        Assert.Throws<ArgumentOutOfRangeException>(() => store.Remove(character, level));
        // The root was created empty, so even a bare Images folder left behind by a refused call
        // would show up here.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Root));
    }

    [Fact]
    public void Removing_brings_the_painted_picture_back_and_a_second_remove_finds_nothing()
    {
        store.Add(9, 2, place.Write("a.jpg", OwnPictureFolder.Encode(64, 64, SKEncodedImageFormat.Jpeg, (1f, SKColors.Green))));
        // A second file for the same level, differing in type and in letter case. One Remove must
        // take both, otherwise the next call would still find something and return true.
        folder.Write("Images/9/2.PNG", OwnPictureFolder.Encode(64, 64, SKEncodedImageFormat.Png, (1f, SKColors.Green)));
        folder.Write("Images/9/notes.txt", "kept"u8.ToArray());

        Assert.True(store.Remove(9, 2));
        Assert.False(store.Remove(9, 2));

        Assert.Empty(store.List());
        Assert.Equal(["notes.txt"], Names(9));
        // The same instance, not merely equal pixels, proves that the provider fell back to the
        // library.
        Assert.Same(Library.GetPicture(9, 2), new PictureResourceProvider(folder.Root, Library, folder.Log.Add).LoadTexture("Images/9/2"));
    }

    /// <summary>
    /// One-byte contents are enough, so listing goes by names and does not decode. Level 6,
    /// character 12 and "cat" are left out, the PNG wins over the JPEG of the same level, and
    /// character 1 comes before 4 although it was written later.
    /// </summary>
    [Fact]
    public void The_list_names_the_file_the_game_reads_for_every_level_in_order()
    {
        folder.Write("Images/4/3.jpg", [1]);
        folder.Write("Images/4/3.png", [1]);
        folder.Write("Images/1/5.jpeg", [1]);
        folder.Write("Images/1/6.png", [1]);
        folder.Write("Images/12/1.png", [1]);
        folder.Write("Images/1/cat.png", [1]);

        Assert.Equal(
            [new OwnPicture(1, 5, Path.Combine(folder.Root, "Images", "1", "5.jpeg")), new OwnPicture(4, 3, Path.Combine(folder.Root, "Images", "4", "3.png"))],
            store.List());
    }

    /// <summary>
    /// File names in ordinal order, so expected arrays do not depend on the order the file system
    /// reports. Throws when the character has no folder, so it suits only tests where one must
    /// exist.
    /// </summary>
    private string[] Names(int character) =>
        [.. Directory.GetFiles(Path.Combine(folder.Root, "Images", character.ToString(System.Globalization.CultureInfo.InvariantCulture))).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    /// <summary>The first half of a file, as a copy broken off half way leaves it.</summary>
    private static byte[] Half(byte[] file) => file[..(file.Length / 2)];

    /// <summary>Where the player's files come from: a folder of their own, outside the data folder.</summary>
    private sealed class OwnPicturePlace : IDisposable
    {
        public string Root { get; } = Directory.CreateTempSubdirectory("picture-puzzle-photos-").FullName;

        public string Write(string name, byte[] content)
        {
            // Unlike the data folder's Write, this makes no subfolders, so the name must be a
            // plain file name.
            var file = Path.Combine(Root, name);
            File.WriteAllBytes(file, content);
            return file;
        }

        public void Dispose() => Directory.Delete(Root, recursive: true);
    }
}
