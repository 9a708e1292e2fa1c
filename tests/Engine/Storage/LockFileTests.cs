/*
 * Checks the lock files that keep several games from writing the same data at once. TryTake asks
 * for a lone hold and TryShare for one that others may share; both give null when refused, and
 * disposing the result lets the lock go. One overload also reports a problem, which tells a path
 * that cannot serve from a lock that is merely held.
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
            // A lock held by somebody else is an ordinary refusal: null is returned and no problem
            // is reported.
            Assert.Null(LockFile.TryTake(path, TimeSpan.Zero, CancellationToken.None, out var problem));
            Assert.Null(problem);
        }

        using var again = LockFile.TryTake(path, TimeSpan.Zero);
        Assert.NotNull(again);
        // Letting go leaves the lock file in place, so its presence alone does not mean that the
        // lock is held.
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

        // The folder "gone" was not created, so there is nowhere to put a lock file, and the
        // answer is null, not an exception.
        Assert.Null(LockFile.TryShare(folder["gone/playing.lock"]));
    }

    [Theory]
    [InlineData(UnusualFiles.Folder, "is a folder")]
    [InlineData(UnusualFiles.NamedPipe, "is a named pipe")]
    [InlineData(UnusualFiles.ZeroDevice, "is a link to /dev/zero, which leads to a device")]
    [InlineData(UnusualFiles.LinkLoop, "links that lead round in a loop")]
    [InlineData("link that leads nowhere", "which leads to nothing")]
    public void A_lock_path_that_cannot_hold_a_lock_gives_none_at_once_and_says_what_it_is(string kind, string told)
    {
        var path = folder["data.lock"];
        // This kind is made here and not by UnusualFiles.Place: the link points into a folder that
        // does not exist.
        if (kind == "link that leads nowhere")
        {
            File.CreateSymbolicLink(path, folder["gone/data.lock"]);
        }
        else
        {
            UnusualFiles.Place(path, kind);
        }

        var before = UnusualFiles.Describe(path);
        string? problem = null;
        // With an hour allowed for waiting, a quick return shows that the path was judged unfit at
        // once and not tried again until time ran out.
        var taken = UnusualFiles.WithoutHanging(() => LockFile.TryTake(path, TimeSpan.FromHours(1), CancellationToken.None, out problem));

        Assert.Null(taken);
        Assert.Contains(told, problem, StringComparison.Ordinal);
        Assert.EndsWith("not a file a lock can be held on", problem, StringComparison.Ordinal);
        // The same description before and after shows that the attempt neither replaced nor
        // removed what stood at the path.
        Assert.Equal(before, UnusualFiles.Describe(path));
    }

    [Fact]
    public void A_link_to_a_regular_file_serves_as_the_lock_it_leads_to()
    {
        File.WriteAllText(folder["real.lock"], string.Empty);
        File.CreateSymbolicLink(folder["data.lock"], "real.lock");

        using var held = LockFile.TryTake(folder["data.lock"], TimeSpan.Zero);

        Assert.NotNull(held);
        // The lock sits on the file the link leads to, so a game that uses the real path is kept
        // out as well.
        Assert.Null(LockFile.TryTake(folder["real.lock"], TimeSpan.Zero));
    }

    [Fact]
    public void A_wait_for_a_held_lock_ends_when_it_is_stopped()
    {
        var path = folder["data.lock"];
        using var held = LockFile.TryTake(path, TimeSpan.Zero);
        using var stop = new CancellationTokenSource();
        // Stopped before the wait begins. With an unlimited timeout and the lock held throughout,
        // only the token can end the call.
        stop.Cancel();

        var second = UnusualFiles.WithoutHanging(() => LockFile.TryTake(path, TimeSpan.MaxValue, stop.Token, out _));

        Assert.Null(second);
    }
}
