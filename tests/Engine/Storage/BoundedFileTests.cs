/*
 * Checks the outcomes of a bounded read: content up to the limit, and a separate outcome for a
 * file that is too large, missing or not a regular file. The tests place an entry in a
 * StorageFolder, call BoundedFile.Read with a limit in bytes, and compare the outcome with the
 * bytes or the failure text.
 */
namespace PicturePuzzle.Engine.Tests.Storage;

public sealed class BoundedFileTests : IDisposable
{
    private readonly StorageFolder folder = new();

    public static TheoryData<string> NotFiles => [.. UnusualFiles.NotFiles];

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void What_is_not_a_regular_file_is_never_opened_and_left_as_it_is(string kind)
    {
        var path = folder["data"];
        UnusualFiles.Place(path, kind);
        // Described before and after the read, so that a change made by the attempt itself would
        // show.
        var before = UnusualFiles.Describe(path);

        var content = UnusualFiles.WithoutHanging(() => BoundedFile.Read(path, 1024));

        Assert.Equal(BoundedReadOutcome.NotAFile, content.Outcome);
        Assert.Empty(content.Bytes);
        Assert.False(string.IsNullOrWhiteSpace(content.Failure));
        Assert.Equal(before, UnusualFiles.Describe(path));
    }

    /// <summary>
    /// The bound is inclusive: 1024 bytes are read whole, 1025 are refused.
    /// </summary>
    [Theory]
    [InlineData(0, BoundedReadOutcome.Read)]
    [InlineData(1000, BoundedReadOutcome.Read)]
    [InlineData(1024, BoundedReadOutcome.Read)]
    [InlineData(1025, BoundedReadOutcome.TooLarge)]
    public void A_regular_file_is_read_whole_up_to_the_bound(int length, BoundedReadOutcome outcome)
    {
        var bytes = Enumerable.Range(0, length).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(folder["data"], bytes);

        var content = BoundedFile.Read(folder["data"], 1024);

        Assert.Equal(outcome, content.Outcome);
        // A file over the bound yields no bytes at all, not its first 1024, so a caller cannot
        // mistake a part for the whole.
        Assert.Equal(outcome == BoundedReadOutcome.Read ? bytes : [], content.Bytes);
    }

    [Fact]
    public void A_huge_file_is_refused_by_its_length_alone()
    {
        UnusualFiles.Place(folder["data"], UnusualFiles.Huge);

        // The limit of 1024 * 1024 is the 1048576 that the failure text has to name.
        var content = BoundedFile.Read(folder["data"], 1024 * 1024);

        Assert.Equal(BoundedReadOutcome.TooLarge, content.Outcome);
        Assert.Contains("larger than 1048576 bytes", content.Failure, StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_to_a_regular_file_reads_the_file_and_a_dangling_one_is_missing()
    {
        File.WriteAllText(folder["target"], "Sound=0\n");
        File.CreateSymbolicLink(folder["link"], "target");
        File.CreateSymbolicLink(folder["dangling"], "nowhere");

        Assert.Equal("Sound=0\n"u8.ToArray(), BoundedFile.Read(folder["link"], 64).Bytes);
        Assert.Equal(BoundedReadOutcome.Missing, BoundedFile.Read(folder["dangling"], 64).Outcome);
        // Here a regular file stands where the path needs a folder; this counts as missing too,
        // not as an error of its own.
        Assert.Equal(BoundedReadOutcome.Missing, BoundedFile.Read(folder["target/below"], 64).Outcome);
    }
}
