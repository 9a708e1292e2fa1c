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

        using var again = LockFile.TryTake(path, TimeSpan.Zero);
        Assert.NotNull(again);
        Assert.Equal(["data.lock"], folder.Entries());
    }

    [Fact]
    public void Shares_are_held_together_and_keep_out_a_lone_holder_who_in_turn_keeps_out_every_share()
    {
        var path = folder["playing.lock"];

        using (var first = LockFile.TryShare(path))
        using (var second = LockFile.TryShare(path))
        {
            Assert.NotNull(first);
            Assert.NotNull(second);
            Assert.Null(LockFile.TryTake(path, TimeSpan.Zero));
        }

        using (var alone = LockFile.TryTake(path, TimeSpan.Zero))
        {
            Assert.NotNull(alone);
            Assert.Null(LockFile.TryShare(path));
        }

        Assert.Null(LockFile.TryShare(folder["gone/playing.lock"]));
    }

    [Theory]
    [InlineData(UnusualFiles.Folder)]
    [InlineData(UnusualFiles.NamedPipe)]
    public void A_lock_path_that_is_not_a_file_gives_no_lock_at_once(string kind)
    {
        UnusualFiles.Place(folder["data.lock"], kind);

        Assert.Null(UnusualFiles.WithoutHanging(() => LockFile.TryTake(folder["data.lock"], TimeSpan.FromHours(1))));
    }
}
