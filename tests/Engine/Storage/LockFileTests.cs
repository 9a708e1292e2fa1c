/*
 * Checks that LockFile.TryTake answers null, rather than waiting or throwing, when the lock cannot
 * be had.
 */
namespace PicturePuzzle.Engine.Tests.Storage;

public sealed class LockFileTests : IDisposable
{
    private readonly StorageFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_held_lock_is_refused_to_a_second_holder_until_it_is_released()
    {
        var path = folder["data.lock"];

        using (var first = LockFile.TryTake(path, TimeSpan.Zero))
        {
            Assert.NotNull(first);
            Assert.Null(LockFile.TryTake(path, TimeSpan.Zero));
        }

        // The using block above has disposed the first holder, so the same path can be taken
        // again.
        using var again = LockFile.TryTake(path, TimeSpan.Zero);
        Assert.NotNull(again);
        Assert.Equal(["data.lock"], folder.Entries());
    }

    [Theory]
    [InlineData(UnusualFiles.Folder)]
    [InlineData(UnusualFiles.NamedPipe)]
    public void A_lock_path_that_is_not_a_file_gives_no_lock_at_once(string kind)
    {
        UnusualFiles.Place(folder["data.lock"], kind);

        // A wait of one hour is allowed, so a quick null shows that such a path is not retried
        // until time runs out.
        Assert.Null(UnusualFiles.WithoutHanging(() => LockFile.TryTake(folder["data.lock"], TimeSpan.FromHours(1))));
    }
}
