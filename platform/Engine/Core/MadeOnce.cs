namespace PicturePuzzle.Engine;

/// <summary>
/// Content that a function makes: on first need, on the thread that needs it, or ahead on a worker thread.
/// It is made once however many threads ask; a thread that needs it while a worker makes it waits for that
/// worker. It can be forgotten and made again later; a worker that gets to it only after it was forgotten
/// leaves it unmade, since nothing has asked for it since.
/// </summary>
internal sealed class MadeOnce<T>
    where T : class
{
    private readonly object gate = new();
    private readonly Func<T> make;
    private readonly Action<Action> queue;
    private T? value;
    private Exception? error;
    private int workerAsked;
    private int forgotten;

    public MadeOnce(Func<T> make)
        : this(make, ContentWorkers.Queue)
    {
    }

    /// <summary>Content whose work ahead goes to the given queue rather than to the content workers.</summary>
    internal MadeOnce(Func<T> make, Action<Action> queue)
    {
        ArgumentNullException.ThrowIfNull(make);
        this.make = make;
        this.queue = queue;
    }

    /// <summary>Content that is made already; made again, it is the same.</summary>
    public MadeOnce(T made)
    {
        ArgumentNullException.ThrowIfNull(made);
        value = made;
        make = () => made;
        queue = ContentWorkers.Queue;
    }

    public bool IsMade => Volatile.Read(ref value) != null;

    /// <summary>Why the last attempt failed, until an attempt succeeds.</summary>
    public Exception? Error => Volatile.Read(ref error);

    /// <summary>The content, made now if it is not made yet.</summary>
    public T Value => Volatile.Read(ref value) ?? Make()!;

    /// <summary>Asks a content worker to make the content, unless it is made or a worker has been asked already.</summary>
    public void MakeOnWorker()
    {
        if (IsMade || Interlocked.Exchange(ref workerAsked, 1) == 1)
        {
            return;
        }

        var asked = Volatile.Read(ref forgotten);
        queue(() => MakeQuietly(asked));
    }

    /// <summary>Lets go of the content; the next need makes it again.</summary>
    public void Forget()
    {
        lock (gate)
        {
            Volatile.Write(ref value, null);
            Volatile.Write(ref workerAsked, 0);
            forgotten++;
        }
    }

    private T? Make(int? onlyIfForgottenTimes = null)
    {
        lock (gate)
        {
            if (value is { } made)
            {
                return made;
            }

            if (onlyIfForgottenTimes is { } times && times != forgotten)
            {
                return null;
            }

            try
            {
                made = make();
            }
            catch (Exception failure)
            {
                Volatile.Write(ref error, failure);
                Volatile.Write(ref workerAsked, 0);
                throw;
            }

            Volatile.Write(ref error, null);
            Volatile.Write(ref value, made);
            return made;
        }
    }

    // A worker has no one to hand a failure to; it is kept in Error and thrown again to whoever needs the content.
    private void MakeQuietly(int forgottenWhenAsked)
    {
        try
        {
            Make(forgottenWhenAsked);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // Kept in Error by Make.
        }
    }
}
