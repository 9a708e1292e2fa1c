namespace PicturePuzzle.Engine;

/// <summary>
/// A save that waits for its lock on a thread of its own, so that no frame ever waits for another game: asked for
/// while another game holds the lock, it takes the lock as soon as that game lets go of it and runs the merge
/// under it. Requests while it waits are served by that one merge; one during the merge brings one more. What it
/// merges must already be on disk (<see cref="PendingChanges"/>): when the game ends first, the wait is given up.
/// </summary>
public sealed class DeferredSave
{
    private readonly object gate = new();
    private readonly string lockPath;
    private readonly Func<string?> merge;
    private readonly Action<string> tell;
    private readonly ManualResetEventSlim idle = new(initialState: true);
    private readonly CancellationTokenSource stop = new();
    private bool due;
    private bool running;
    private bool finished;

    /// <param name="lockPath">The lock file of the data file.</param>
    /// <param name="merge">Runs with the lock held; null when it saved, else why not.</param>
    /// <param name="tell">Hears why a merge failed or why the lock file cannot serve.</param>
    public DeferredSave(string lockPath, Func<string?> merge, Action<string> tell)
    {
        ArgumentNullException.ThrowIfNull(lockPath);
        ArgumentNullException.ThrowIfNull(merge);
        ArgumentNullException.ThrowIfNull(tell);
        this.lockPath = lockPath;
        this.merge = merge;
        this.tell = tell;
    }

    /// <summary>Asks for a merge as soon as the lock is free; returns at once.</summary>
    public void Request()
    {
        lock (gate)
        {
            if (finished)
            {
                return;
            }

            due = true;
            if (running)
            {
                return;
            }

            running = true;
            idle.Reset();
        }

        new Thread(Run) { IsBackground = true, Name = "save of " + Path.GetFileName(lockPath) }.Start();
    }

    /// <summary>
    /// At the end of the game: a wait for the lock is given up at once, a merge under way is let finish, and later
    /// requests are not served.
    /// </summary>
    public void Finish()
    {
        lock (gate)
        {
            finished = true;
        }

        stop.Cancel();
        idle.Wait();
    }

    private void Run()
    {
        while (true)
        {
            lock (gate)
            {
                if (!due || finished)
                {
                    running = false;
                    idle.Set();
                    return;
                }
            }

            try
            {
                using var held = LockFile.TryTake(lockPath, TimeSpan.MaxValue, stop.Token, out var problem);
                lock (gate)
                {
                    // The merge reads what is on disk now, so the requests so far are all served by it.
                    due = false;
                }

                if (held == null)
                {
                    if (problem != null)
                    {
                        tell($"its lock file {lockPath} {problem}");
                    }

                    continue;
                }

                if (merge() is { } failure)
                {
                    tell(failure);
                }
            }
            catch (Exception unexpected)
            {
                // Nothing may end the game from this thread; what was to be merged waits on disk for the next save.
                tell($"a save failed: {unexpected.Message}");
            }
        }
    }
}
