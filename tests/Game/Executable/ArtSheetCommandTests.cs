/*
 * Runs the art-sheet command through CommandLine.Run and checks both its messages and the folder
 * it leaves behind. One test makes the target impossible to write, in two ways, and expects the
 * old content to survive; the other expects the old file to be replaced by a full picture. Both
 * list the folder afterwards, so a temporary file left beside the sheet fails them.
 */
using System.CommandLine;
using PicturePuzzle.Game.Tests.Progress;

namespace PicturePuzzle.Game.Tests.Executable;

/// <summary>The art sheet either replaces the file whole or says in one line why it could not, and leaves what was there.</summary>
[Collection("Game")]
public sealed class ArtSheetCommandTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("a folder where the sheet belongs")]
    [InlineData("a folder that may not be written")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_sheet_that_cannot_be_written_exits_1_with_one_line_and_keeps_the_old_sheet(string trouble)
    {
        var sheet = Path.Combine(folder.Path, "sheets", "art.png");
        Directory.CreateDirectory(Path.GetDirectoryName(sheet)!);
        if (trouble == "a folder where the sheet belongs")
        {
            Directory.CreateDirectory(sheet);
        }
        else
        {
            File.WriteAllText(sheet, "the sheet of last week");
            // Others may pass through the outer folder, and may list and enter the inner one, but
            // not write in it. The owner keeps full rights, so the test can still inspect and
            // delete everything.
            File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.OtherExecute);
            File.SetUnixFileMode(Path.GetDirectoryName(sheet)!, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        }

        // Permission bits do not hold back root on Unix, so the command goes through
        // OrdinaryUser.Run to meet the refusal.
        var exit = OrdinaryUser.Run(() => CommandLine.Run(new RootCommand { ArtSheetCommand.Create() }, ["art-sheet", sheet], output, error));

        Assert.Equal(GameRunner.Failed, exit);
        Assert.StartsWith($"cannot write {sheet}: ", Assert.Single(error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        Assert.Empty(output.ToString());
        // An untouched folder is still empty, so nothing follows "folder of "; an untouched file
        // still has the 22 bytes of "the sheet of last week".
        Assert.Equal(trouble == "a folder where the sheet belongs" ? "folder of " : "Normal 22", Describe(sheet));
        Assert.Equal(["art.png"], Directory.GetFileSystemEntries(Path.GetDirectoryName(sheet)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_sheet_replaces_the_old_one_whole()
    {
        var sheet = Path.Combine(folder.Path, "art.png");
        File.WriteAllText(sheet, "the sheet of last week");

        Assert.Equal(0, CommandLine.Run(new RootCommand { ArtSheetCommand.Create() }, ["art-sheet", sheet], output, error));

        Assert.Empty(error.ToString());
        // Decode gives null for the old text, so reading a width at all shows that a real picture
        // took its place.
        using var written = SkiaSharp.SKBitmap.Decode(sheet);
        Assert.Equal(3200, written.Width);
        Assert.Equal(["art.png"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    private static string Describe(string path) =>
        Directory.Exists(path) ? "folder of " + string.Join(",", Directory.GetFileSystemEntries(path)) : $"{File.GetAttributes(path)} {new FileInfo(path).Length}";
}
