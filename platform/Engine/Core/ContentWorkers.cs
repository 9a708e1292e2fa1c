namespace PicturePuzzle.Engine;

/// <summary>
/// The few background threads that make content ahead of need: textures painted, clips rendered. They are
/// few on purpose: every thread that paints keeps a native heap of its own, and what is made ahead is never
/// in a hurry, since whoever needs it first makes it then. The work asked for last is done first: it is
/// the work nearest to being needed.
/// </summary>
internal static class ContentWorkers
{
    private static readonly Stack<Action> Work = new();
    private static readonly SemaphoreSlim Waiting = new(0);
    private static readonly Lazy<int> Started = new(Start);

    /// <summary>Threads at work: two, or one on a machine of two cores or fewer.</summary>
    public static int Count { get; } = Environment.ProcessorCount > 2 ? 2 : 1;

    public static void Queue(Action work)
    {
        _ = Started.Value;
        lock (Work)
        {
            Work.Push(work);
        }

        Waiting.Release();
    }

    private static int Start()
    {
        for (var i = 0; i < Count; i++)
        {
            new Thread(Run) { IsBackground = true, Name = "content worker" }.Start();
        }

        return Count;
    }

    private static void Run()
    {
        while (true)
        {
            Waiting.Wait();
            Action work;
            lock (Work)
            {
                work = Work.Pop();
            }

            work();
        }
    }
}
