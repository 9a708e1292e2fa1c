/*
 * Checks DeferredSave against a lock file that the test itself holds or spoils. Each test gives it
 * a lock path, a merge callback and a receiver for messages, asks for saves with Request and
 * closes it with Finish. The merge and the messages come from another thread, so a test that
 * expects one waits for a signal, for at most 30 seconds, before it looks at the results.
 */
namespace PicturePuzzle.Engine.Tests.Storage;

/// <summary>A save that waits for a lock another holder keeps, on its own thread.</summary>
public sealed class DeferredSaveTests : IDisposable
{
    private readonly StorageFolder folder = new();
    private readonly List<string> told = [];
    private readonly ManualResetEventSlim merged = new();
    /// <summary>
    /// Counted on the saving thread without a lock of its own. The tests read it while the lock
    /// file is held, or after Finish.
    /// </summary>
    private int merges;

    public void Dispose()
    {
        merged.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Requests_while_the_lock_is_held_end_in_one_merge_under_the_lock_once_it_is_free()
    {
        var lockPath = folder["data.lock"];
        var deferred = new DeferredSave(lockPath, () => Merge(lockPath), told.Add);
        // The lock is taken before the first request, so no merge can start until the holder lets
        // go.
        var holder = LockFile.TryTake(lockPath, TimeSpan.Zero)!;

        deferred.Request();
        deferred.Request();
        deferred.Request();
        Assert.Equal(0, merges);
        holder.Dispose();

        Assert.True(merged.Wait(TimeSpan.FromSeconds(30)), "no merge after the lock was let go");
        deferred.Finish();
        Assert.Equal(1, merges);
        Assert.Empty(told);
    }

    [Fact]
    public void At_the_end_a_wait_is_given_up_at_once_and_later_requests_are_not_served()
    {
        var lockPath = folder["data.lock"];
        var deferred = new DeferredSave(lockPath, () => Merge(lockPath), told.Add);
        using var holder = LockFile.TryTake(lockPath, TimeSpan.Zero);
        deferred.Request();

        // The holder still has the lock here, so a Finish that waited for it would not return. The
        // guard wants a function with a result, hence the return value.
        UnusualFiles.WithoutHanging(() =>
        {
            deferred.Finish();
            return true;
        });
        deferred.Request();

        Assert.Equal(0, merges);
        Assert.Empty(told);
    }

    [Fact]
    public void A_lock_file_that_cannot_serve_is_told_and_nothing_is_merged()
    {
        var lockPath = folder["data.lock"];
        UnusualFiles.Place(lockPath, UnusualFiles.NamedPipe);
        // Released after the line is added, so the line is in the list once the wait returns.
        using var tellings = new SemaphoreSlim(0);
        var deferred = new DeferredSave(lockPath, () => Merge(lockPath), line =>
        {
            told.Add(line);
            tellings.Release();
        });

        deferred.Request();

        Assert.True(tellings.Wait(TimeSpan.FromSeconds(30)), "nothing was told");
        deferred.Finish();
        Assert.Contains($"its lock file {lockPath} is a named pipe", Assert.Single(told), StringComparison.Ordinal);
        Assert.Equal(0, merges);
    }

    // The merge runs with the lock held: nobody else can take it meanwhile.
    private string? Merge(string lockPath)
    {
        // A null result shows that the lock is already held while the merge runs.
        Assert.Null(LockFile.TryTake(lockPath, TimeSpan.Zero));
        merges++;
        merged.Set();
        return null;
    }
}
