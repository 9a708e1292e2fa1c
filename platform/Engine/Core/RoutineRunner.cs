using System.Collections;

namespace PicturePuzzle.Engine;

/// <summary>Runs the timed routines once a frame, after the frame updates.</summary>
public sealed class RoutineRunner
{
    // Float frame times summed in double still miss exact sums by a hair; such a miss must not cost a frame.
    private const double Tolerance = 1e-6;

    private readonly GameTime time;
    private readonly List<Routine> running = [];
    private Routine[] snapshot = new Routine[16];

    internal RoutineRunner(GameTime time)
    {
        this.time = time;
    }

    /// <summary>Routines that have not finished yet.</summary>
    public int Count => running.Count;

    /// <summary>Starts the routine: it runs at once up to its first yield.</summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        Resume(routine, time.Now);
        if (!routine.IsFinished)
        {
            running.Add(routine);
        }

        return routine;
    }

    /// <summary>Stops every routine the component owns.</summary>
    public void StopAll(Component owner)
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (running[i].Owner == owner)
            {
                running[i].IsFinished = true;
                running.RemoveAt(i);
            }
        }
    }

    internal void Advance()
    {
        var count = running.Count;
        if (snapshot.Length < count)
        {
            snapshot = new Routine[Math.Max(count, snapshot.Length * 2)];
        }

        running.CopyTo(snapshot);
        for (var i = 0; i < count; i++)
        {
            var routine = snapshot[i];
            snapshot[i] = null!;
            if (routine.IsFinished)
            {
                continue;
            }

            if (routine.Owner.State == ComponentState.Destroyed)
            {
                routine.IsFinished = true;
                continue;
            }

            if (time.FrameCount < routine.EarliestFrame || time.Now + Tolerance < routine.DueAt)
            {
                continue;
            }

            Resume(routine, routine.DueAt > 0 ? routine.DueAt : time.Now);
        }

        running.RemoveAll(static r => r.IsFinished);
    }

    private void Resume(Routine routine, double resumedAt)
    {
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception error)
        {
            routine.Owner.Engine.Log.Warn($"routine of {routine.Owner.GetType().Name} on '{routine.Owner.SceneObject.Name}' failed: {error}");
            more = false;
        }

        if (!more)
        {
            routine.IsFinished = true;
            return;
        }

        routine.EarliestFrame = time.FrameCount + 1;
        routine.DueAt = routine.Body.Current is Wait wait && wait.Seconds > 0 ? resumedAt + wait.Seconds : 0;
    }
}
