/*
 * Runs the pictures command inside the test process and checks its exit code, its two text streams
 * and what it leaves on disk. One temporary folder serves as the game's data folder and another
 * holds the photos passed to it. Run sends the arguments through CommandLine.Run with the output
 * and error writers, and these gather text over the calls of one test, so a check sees what
 * earlier calls wrote as well.
 */
using System.CommandLine;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Pictures;
using SkiaSharp;

namespace PicturePuzzle.Game.Tests.Pictures;

public sealed class PicturesCommandTests : IDisposable
{
    private readonly TemporaryFolder data = new();
    private readonly TemporaryFolder photos = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose()
    {
        data.Dispose();
        photos.Dispose();
    }

    [Fact]
    public void Add_list_and_remove_go_round_through_the_data_folder()
    {
        var photo = Photo("holiday.jpeg", SKEncodedImageFormat.Jpeg);

        Assert.Equal(0, Run("pictures", "add", "6", "5", photo, "--data-dir", data.Path));
        Assert.StartsWith($"Penguin, picture 5 now plays {photo}", output.ToString(), StringComparison.Ordinal);
        // The photo goes before the list is asked for, so what is listed can only be the stored
        // copy.
        File.Delete(photo);
        Assert.Equal(0, Run("pictures", "list", "--data-dir", data.Path));
        // Stored under the character's folder and named after the level. The .jpeg ending has
        // become .jpg.
        var stored = Path.Combine(data.Path, "Images", "6", "5.jpg");
        Assert.Contains($"character 6 level 5: {stored}", output.ToString(), StringComparison.Ordinal);
        Assert.True(File.Exists(stored));

        Assert.Equal(0, Run("pictures", "remove", "6", "5", "--data-dir", data.Path));
        // The text of the add and the list is still in front of this message, hence the check on
        // the end alone.
        Assert.EndsWith("Penguin, picture 5 plays its painted picture again.", output.ToString().TrimEnd(), StringComparison.Ordinal);
        Assert.False(File.Exists(stored));
        // Cleared because the earlier listing contains the word that must be missing from the next
        // one.
        output.GetStringBuilder().Clear();
        Assert.Equal(0, Run("pictures", "list", "--data-dir", data.Path));
        Assert.DoesNotContain("character", output.ToString(), StringComparison.Ordinal);
        Assert.Empty(error.ToString());
    }

    [Theory]
    [InlineData("add", "0", "1", "letter.txt")]
    [InlineData("add", "0", "1", "missing.png")]
    [InlineData("add", "10", "1", "photo.png")]
    [InlineData("add", "-1", "1", "photo.png")]
    [InlineData("add", "0", "0", "photo.png")]
    [InlineData("add", "0", "6", "photo.png")]
    [InlineData("add", "zero", "1", "photo.png")]
    [InlineData("add", "\u0663", "1", "photo.png")]
    [InlineData("add", "0", "1.0", "photo.png")]
    [InlineData("remove", "10", "1", null)]
    [InlineData("remove", "0", "6", null)]
    public void A_file_that_is_no_picture_or_a_level_out_of_range_exits_2_with_a_message_and_stores_nothing(string verb, string character, string level, string? file)
    {
        // A good photo, so that in the cases naming it the number alone is at fault. The letter
        // exists but is no picture, and missing.png is never made.
        Photo("photo.png", SKEncodedImageFormat.Png);
        File.WriteAllText(Path.Combine(photos.Path, "letter.txt"), "not a picture");
        string[] args = file == null
            ? ["pictures", verb, character, level, "--data-dir", data.Path]
            : ["pictures", verb, character, level, Path.Combine(photos.Path, file), "--data-dir", data.Path];

        Assert.Equal(CommandLine.UsageError, Run(args));

        Assert.NotEmpty(error.ToString());
        Assert.Empty(data.Entries());
    }

    /// <summary>
    /// A row holds the trouble to set up, the exit code and a part of the message. The first text
    /// must match a case label in the test below, as anything else falls to the default, which
    /// deletes the photo.
    /// </summary>
    public static TheoryData<string, int, string> Troubles => new()
    {
        { "Images is a file", PicturesCommand.ExitWriteFailed, "is a file, where the game keeps your pictures in a folder of that name" },
        { "a folder on the way may not be entered", CommandLine.UsageError, "the file cannot be read (a folder on its way may not be entered" },
        { "damaged compressed data", CommandLine.UsageError, "not a picture the game can use (the PNG's compressed image data is damaged)" },
        { "no such file", CommandLine.UsageError, "there is no such file" },
    };

    [Theory]
    [MemberData(nameof(Troubles))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Each_trouble_is_told_for_what_it_is(string trouble, int exitCode, string message)
    {
        var photo = Photo("photo.png", SKEncodedImageFormat.Png);
        switch (trouble)
        {
            case "Images is a file":
                File.WriteAllText(Path.Combine(data.Path, "Images"), "notes");
                break;
            case "a folder on the way may not be entered":
                var locked = Path.Combine(photos.Path, "locked");
                Directory.CreateDirectory(locked);
                File.Move(photo, Path.Combine(locked, "photo.png"));
                photo = Path.Combine(locked, "photo.png");
                // OtherExecute lets a user who does not own the photo folder pass through it, so
                // the refusal comes from the locked folder inside.
                File.SetUnixFileMode(photos.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.OtherExecute);
                // Without the execute bit a folder cannot be entered, even where it may be read.
                File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                break;
            case "damaged compressed data":
                var bytes = File.ReadAllBytes(photo);
                // The four letters are followed by the two bytes of the zlib header, so + 6 is the
                // first byte of the deflate stream. 0xFF sets its block type bits to 11, a type
                // deflate does not allow, while the header stays whole.
                bytes[bytes.AsSpan().IndexOf("IDAT"u8) + 6] = 0xFF;
                File.WriteAllBytes(photo, bytes);
                break;
            default:
                File.Delete(photo);
                break;
        }

        // Permission bits do not hold back root, so the locked folder is a real test only for an
        // ordinary user.
        var exit = OrdinaryUser.Run(() => Run("pictures", "add", "4", "2", photo, "--data-dir", data.Path));
        if (trouble == "a folder on the way may not be entered")
        {
            // Entry is given back before the checks, so that Dispose can delete the folder even
            // when one of them fails.
            File.SetUnixFileMode(Path.Combine(photos.Path, "locked"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        Assert.Equal(exitCode, exit);
        var line = Assert.Single(error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(photo + ": ", line, StringComparison.Ordinal);
        Assert.Contains(message, line, StringComparison.Ordinal);
        // Directory.Exists is false for a file, so this also holds in the case where Images is a
        // file.
        Assert.False(Directory.Exists(Path.Combine(data.Path, "Images")));
    }

    private string Photo(string name, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(120, 90);
        bitmap.Erase(SKColors.Orange);
        using var image = SKImage.FromBitmap(bitmap);
        using var encoded = image.Encode(format, 90);
        var file = Path.Combine(photos.Path, name);
        File.WriteAllBytes(file, encoded.ToArray());
        return file;
    }

    /// <summary>As the program runs: through the command line's own handling of parse errors and failures.</summary>
    private int Run(params string[] args) => CommandLine.Run(Root(), args, output, error);

    /// <summary>
    /// The command hangs under a root, which is why the argument lists start with "pictures".
    /// </summary>
    private static RootCommand Root() => new() { PicturesCommand.Create() };
}
