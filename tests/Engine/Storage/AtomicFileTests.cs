/*
 * Checks that AtomicFile puts new content in place through a temporary file, leaves links and
 * unusual files as they were, and clears away old temporary files. The tests work on real files in
 * a StorageFolder, where folder[name] is the path of an entry. xUnit makes a new instance of the
 * class for each test case and disposes it afterwards, so cases share no folder. Most tests place
 * files, call WriteAllBytes or RemoveStrays and then compare the whole folder, so that a leftover
 * shows up as well.
 */
namespace PicturePuzzle.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly StorageFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("target", false)]
    [InlineData("elsewhere/target", false)]
    [InlineData("target", true)]
    public void Writing_over_a_link_replaces_the_file_it_leads_to_and_keeps_the_link(string target, bool chain)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(folder[target])!);
        File.WriteAllText(folder[target], "old");
        // The target is given relative to the link, and must read back unchanged below, not as a
        // full path.
        File.CreateSymbolicLink(folder["link"], target);
        var written = folder["link"];
        if (chain)
        {
            // With a chain the write goes through first, then link, then the target, so following
            // a single link would replace link itself.
            File.CreateSymbolicLink(folder["first"], "link");
            written = folder["first"];
        }

        AtomicFile.WriteAllBytes(written, "new"u8);

        Assert.Equal(target, new FileInfo(folder["link"]).LinkTarget);
        Assert.Equal("new", File.ReadAllText(folder[target]));
        // The search is made beside the target, which in the "elsewhere" case is not the folder
        // the link is in.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(Path.GetDirectoryName(folder[target])!), entry => entry.EndsWith(".tmp", StringComparison.Ordinal));
    }

    /// <summary>
    /// The names take 250, 255, 127 * 2 = 254 and 63 * 4 = 252 bytes in UTF-8, close to or at the
    /// usual limit of 255 bytes a name. The temporary name adds dots, the process number and "tmp",
    /// so it has to shorten the name to fit.
    /// </summary>
    [Theory]
    [InlineData(250, 1)]
    [InlineData(255, 1)]
    [InlineData(127, 2)]
    [InlineData(63, 4)]
    public void A_name_as_long_as_a_name_may_be_is_written_through_a_temporary_name_that_fits_too(int characters, int bytesEach)
    {
        // The last letter is a surrogate pair, two chars in a string but four bytes on disk, so
        // counting chars would give the wrong length and could cut it in half.
        var letter = bytesEach switch { 1 => "a", 2 => "\u00e9", _ => "\U0001F98A" };
        var name = string.Concat(Enumerable.Repeat(letter, characters));

        AtomicFile.WriteAllBytes(folder[name], "picture"u8);

        Assert.Equal("picture", File.ReadAllText(folder[name]));
        Assert.Equal([name], Directory.GetFileSystemEntries(Path.GetDirectoryName(folder[name])!).Select(Path.GetFileName));

        // Cut between characters: half a character would not encode.
        var strict = new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        Assert.InRange(strict.GetByteCount(AtomicFile.TemporaryName(name)), 1, 255);
    }

    [Theory]
    [InlineData(UnusualFiles.Folder)]
    [InlineData(UnusualFiles.NamedPipe)]
    [InlineData(UnusualFiles.LinkLoop)]
    public void Something_that_is_not_a_regular_file_is_not_replaced(string kind)
    {
        UnusualFiles.Place(folder["data"], kind);
        var before = UnusualFiles.Describe(folder["data"]);

        // Opening a named pipe can wait for its other end for ever, so the write runs under
        // WithoutHanging, which keeps a mistake from stalling the whole test run.
        Assert.ThrowsAny<IOException>(() => UnusualFiles.WithoutHanging(() =>
        {
            AtomicFile.WriteAllBytes(folder["data"], "new"u8);
            return true;
        }));

        Assert.Equal(before, UnusualFiles.Describe(folder["data"]));
    }

    [Fact]
    public void A_link_to_a_named_pipe_stays_and_so_does_the_pipe()
    {
        UnusualFiles.Place(folder["pipe"], UnusualFiles.NamedPipe);
        File.CreateSymbolicLink(folder["data"], "pipe");

        // The link itself could be replaced without trouble, so the refusal must come from what it
        // leads to.
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(folder["data"], "new"u8));

        Assert.Equal("pipe", new FileInfo(folder["data"]).LinkTarget);
        Assert.Equal(FileKind.Other, FileProbe.Examine(folder["pipe"]).Kind);
    }

    [Fact]
    public void A_stray_entry_at_the_temporary_name_does_not_stop_the_write()
    {
        // This is the very name the write would choose, as it is made of the file's name and this
        // process's number; a process that is given the number of a crashed one meets it.
        File.WriteAllText(folder[$".data.{Environment.ProcessId}.tmp"], "left by a crash");

        AtomicFile.WriteAllBytes(folder["data"], "new"u8);

        Assert.Equal(["data"], folder.Entries());
        Assert.Equal("new", File.ReadAllText(folder["data"]));
    }

    [Fact]
    public void Old_temporary_files_of_writes_whose_process_is_gone_are_removed_and_nothing_else()
    {
        var gone = EndedProcess();
        // One minute past the limit, so age alone would let every file with this time be removed.
        var old = DateTime.UtcNow - AtomicFile.StrayAge - TimeSpan.FromMinutes(1);
        // The second name has dots and a number of its own; the process number is the last part
        // before ".tmp".
        string[] strays = [$".GamePrefs.dat.{gone}.tmp", $".boards.json.pending-0638700000000000000-7.{gone}.tmp"];
        string[] kept =
        [
            $".settings.cfg.{Environment.ProcessId}.tmp", // a write of this very process
            $".boards.json.{gone}.tmp.bak", // not a temporary name of the game
            $"GamePrefs.dat.{gone}.tmp", // no leading dot
            $".GamePrefs.dat.x{gone}.tmp", // no process number
            "young", // placed below under a stray's name, but just written
        ];
        foreach (var name in strays.Concat(kept))
        {
            File.WriteAllText(folder[name], "left");
            File.SetLastWriteTimeUtc(folder[name], old);
        }

        // The loop made "young" only because it is in the list. Its place is taken by a file with
        // a stray's name and a write time of now, which leaves its age as the reason to keep it.
        File.Delete(folder["young"]);
        File.WriteAllText(folder[$".young.{gone}.tmp"], "a write under way on another machine");
        // The link leads to a name that does not exist here, so examining it must not fail or
        // count it as a stray.
        File.CreateSymbolicLink(folder[$".link.{gone}.tmp"], "GamePrefs.dat");
        Directory.CreateDirectory(folder[$".folder.{gone}.tmp"]);
        // The folder is made old too, so it is kept for being a folder and not for its age.
        Directory.SetLastWriteTimeUtc(folder[$".folder.{gone}.tmp"], old);

        Assert.Equal(strays.Length, AtomicFile.RemoveStrays(folder.Path));

        // Both sides are sorted because the file system promises no order.
        Assert.Equal(
            [.. kept.Where(name => name != "young").Append($".young.{gone}.tmp").Append($".link.{gone}.tmp").Append($".folder.{gone}.tmp").Order(StringComparer.Ordinal)],
            folder.Entries().Order(StringComparer.Ordinal));
    }

    // The number of a process that has ended; should the system give it to another process at once, that one's files are kept, which is the safe side.
    private static int EndedProcess()
    {
        // Runs the Unix command "true", which ends at once; its number is only of use after the
        // wait, when no process runs under it.
        using var ended = System.Diagnostics.Process.Start("true")!;
        ended.WaitForExit();
        return ended.Id;
    }
}
