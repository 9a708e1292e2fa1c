using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// The save file, and the marks file beside it, as one game uses them: read once at start, written after every
/// mark and at the end. No save waits in a frame: when another game holds the lock, the record and the marks go
/// at once to change files beside their files,
/// and a thread of its own merges it in as soon as the lock is free; should this game end first, the other game
/// or the next one merges it. A save that fails is told once a run; when the data folder cannot be written, or
/// something that is not a file stands at the save file's path, the game plays on without saving (the reason was
/// told once, at start).
/// </summary>
public sealed class ProgressStore
{
    private readonly string? dataFolder;
    private readonly Action<string> log;
    private readonly Action<string> note;
    private readonly PendingChanges? pending;
    private readonly PendingChanges? marksPending;
    private readonly DeferredSave? deferred;
    private IReadOnlyList<string> taken = [];
    private bool saves;
    private bool failureTold;
    private bool waitTold;

    /// <param name="dataFolder">The data folder; null keeps the progress in memory only.</param>
    /// <param name="canWrite">Whether the data folder can be written at all.</param>
    /// <param name="log">Where problems are told.</param>
    /// <param name="note">Where plain events are noted (a save that waited for another game); nowhere when null.</param>
    public ProgressStore(string? dataFolder, bool canWrite, Action<string> log, Action<string>? note = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.dataFolder = dataFolder;
        this.log = log;
        this.note = note ?? (_ => { });
        saves = dataFolder != null && canWrite;
        if (dataFolder != null)
        {
            pending = ProgressFile.PendingIn(dataFolder);
            marksPending = PuzzleMarksFile.PendingIn(dataFolder);
            deferred = new DeferredSave(ProgressFile.PathIn(dataFolder) + ProgressFile.LockSuffix, Merge, Tell);
        }
    }

    public ProgressFileContent Load()
    {
        if (dataFolder == null)
        {
            return new ProgressFileContent(ProgressFileState.Missing, DefaultProgressTable.Build(), null);
        }

        var content = ProgressFile.Load(dataFolder, log, out taken);
        switch (content.State)
        {
            case ProgressFileState.NotAFile:
                saves = false;
                break;
            case ProgressFileState.CannotOpen:
                // Told at load, with what the saves do meanwhile.
                failureTold = true;
                break;
        }

        return content;
    }

    /// <summary>The marks kept beside the save file, with those waiting beside it; none without a data folder.</summary>
    public PuzzleMarks LoadMarks() => dataFolder == null ? new PuzzleMarks() : PuzzleMarksFile.Load(dataFolder, log).Marks;

    /// <summary>
    /// Saves the record and, when given, the marks the save file has no flag for, taking in what other games
    /// finished; returns at once whatever another game does.
    /// </summary>
    public void Save(ref Data data, PuzzleMarks? marks = null)
    {
        if (!saves)
        {
            return;
        }

        var failure = ProgressFile.Save(dataFolder!, ref data, log, TimeSpan.Zero, out var busy, marks);
        if (failure == null)
        {
            // The files hold the whole record and every mark now, so every change file this game kept or took in has served.
            pending!.RemoveOwn();
            pending.Remove(taken);
            marksPending!.RemoveOwn();
            taken = [];
            return;
        }

        try
        {
            pending!.Keep(ProgressFileFormat.Write(data), taken);
            if (marks is { Count: > 0 })
            {
                marksPending!.Keep(PuzzleMarksFile.Write(marks));
            }

            taken = [];
        }
        catch (Exception unkept) when (unkept is IOException or UnauthorizedAccessException)
        {
            Tell($"{failure}, and the progress could not be kept beside it either ({unkept.Message.TrimEnd('.')})");
            return;
        }

        if (!busy)
        {
            Tell($"{failure}; the progress waits beside it in {ProgressFile.FileName}.pending- files until it can be saved");
            return;
        }

        if (!waitTold)
        {
            waitTold = true;
            note($"{failure}: the progress waits beside it until that game lets go of the lock.");
        }

        deferred!.Request();
    }

    /// <summary>At the end of the game: a save still waiting for another game is left to the change file it kept.</summary>
    public void Finish() => deferred?.Finish();

    private string? Merge()
    {
        var failure = ProgressFile.MergeHeld(dataFolder!, log);
        if (failure == null)
        {
            note($"Progress saved to {ProgressFile.PathIn(dataFolder!)} once another game let go of its lock.");
        }

        return failure;
    }

    private void Tell(string failure)
    {
        if (!failureTold)
        {
            failureTold = true;
            log($"{failure.TrimEnd('.')}. Later saves are tried but not told again.");
        }
    }
}
