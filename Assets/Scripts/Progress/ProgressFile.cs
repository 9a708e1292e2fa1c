using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// The save file "GamePrefs.dat" in the data folder. It is written only under the lock file beside it: a save
/// re-reads the file, keeps every puzzle done there and in the change files waiting beside it
/// (<see cref="PendingChanges"/>, left by a game that could not have the lock), and replaces the file
/// atomically, so two games on one folder never undo each other's marks. A file whose content cannot be read
/// is moved aside rather than overwritten; one the game may not open, and something that is not a regular
/// file, are never opened for writing, moved or replaced. The marks the save file has no flag for are saved
/// beside it under the same lock (<see cref="PuzzleMarksFile"/>).
/// </summary>
public static class ProgressFile
{
    public const string FileName = "GamePrefs.dat";

    /// <summary>The lock file beside the save file, held while a save reads and replaces it.</summary>
    public const string LockSuffix = ".lock";

    /// <summary>Far larger than any progress the game can hold; a bigger file is not ours and is not read.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>How long a save that may wait (a tool's, a test's; never a game's) waits for another game's save to end.</summary>
    public static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(1);

    public static string PathIn(string dataFolder) => dataFolder + "/" + FileName;

    /// <summary>The change files of games that could not have the lock, beside the save file of the folder.</summary>
    public static PendingChanges PendingIn(string dataFolder) => new(PathIn(dataFolder));

    /// <summary>Reads whatever is at <paramref name="path"/> without changing anything there.</summary>
    public static ProgressFileContent Read(string path)
    {
        var file = BoundedFile.Read(path, MaxFileBytes);
        switch (file.Outcome)
        {
            case BoundedReadOutcome.Missing:
                return new ProgressFileContent(ProgressFileState.Missing, DefaultProgressTable.Build(), null);
            case BoundedReadOutcome.NotAFile:
                return new ProgressFileContent(ProgressFileState.NotAFile, DefaultProgressTable.Build(), file.Failure);
            case BoundedReadOutcome.Failed:
                return new ProgressFileContent(ProgressFileState.CannotOpen, DefaultProgressTable.Build(), file.Failure);
            case BoundedReadOutcome.TooLarge:
                return Unreadable(file.Failure!);
        }

        return ProgressFileFormat.TryRead(file.Bytes, out var data, out var failure)
            ? new ProgressFileContent(ProgressFileState.Read, data, null)
            : Unreadable(failure);
    }

    /// <summary>
    /// The progress of the data folder as a game starts with it: the save file with every mark of the change
    /// files beside it, changing nothing on disk. <paramref name="merged"/> names the change files taken in.
    /// </summary>
    public static ProgressFileContent View(string dataFolder, out IReadOnlyList<string> merged)
    {
        var content = Read(PathIn(dataFolder));
        var data = content.Data;
        var taken = new List<string>();
        foreach (var change in PendingIn(dataFolder).Read(MaxFileBytes))
        {
            if (change.Content.Outcome == BoundedReadOutcome.Read && ProgressFileFormat.TryRead(change.Content.Bytes, out var marks, out _))
            {
                ProgressRecord.KeepDone(ref data, marks);
                taken.Add(change.Path);
            }
        }

        merged = taken;
        return content with { Data = data };
    }

    /// <summary>
    /// Reads the progress of the data folder (<see cref="View"/>); one line tells the log of a save file that is
    /// not used. One whose content cannot be read is moved aside under a "GamePrefs.dat.damaged-" name with the
    /// time when the lock is free at once, else by the next save.
    /// </summary>
    public static ProgressFileContent Load(string dataFolder, Action<string> log) => Load(dataFolder, log, out _);

    /// <inheritdoc cref="Load(string, Action{string})"/>
    public static ProgressFileContent Load(string dataFolder, Action<string> log, out IReadOnlyList<string> merged)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = PathIn(dataFolder);
        var content = View(dataFolder, out merged);
        switch (content.State)
        {
            case ProgressFileState.Unreadable:
                using (var held = LockFile.TryTake(path + LockSuffix, TimeSpan.Zero))
                {
                    // Under the lock the file is read again: another game may have just replaced it with a good one.
                    var told = held == null ? "it is moved aside by the next save" : Read(path).State == ProgressFileState.Unreadable ? DamagedFile.SetAside(path).Told : "another game has replaced it meanwhile";
                    log($"Progress file {path} is unreadable: {content.Failure}; {told}.");
                }

                break;
            case ProgressFileState.CannotOpen:
                log($"Progress file {path} cannot be read: {content.Failure}. It is left as it is, the game starts without its marks and saves nothing over it; new marks wait beside it.");
                break;
            case ProgressFileState.NotAFile:
                log($"Progress file {path} is not used: {content.Failure}. It is left as it is, and progress is not saved this time.");
                break;
        }

        return content;
    }

    /// <summary>
    /// Writes the record under the lock, waiting at most <see cref="LockPatience"/> for it, first taking into it
    /// every puzzle that the file on disk and the change files beside it have as done. Null when saved, else why
    /// not; the previous file then stays as it was, and nothing is ever written without the lock.
    /// </summary>
    public static string? Save(string dataFolder, ref Data data, Action<string> log) => Save(dataFolder, ref data, log, LockPatience, out _);

    /// <summary>
    /// <see cref="Save(string, ref Data, Action{string})"/>, waiting at most <paramref name="patience"/> for the lock;
    /// <paramref name="busy"/> tells that another game kept it that long. The marks given, and those waiting beside
    /// the marks file, are saved into it under the same lock.
    /// </summary>
    public static string? Save(string dataFolder, ref Data data, Action<string> log, TimeSpan patience, out bool busy, PuzzleMarks? marks = null)
    {
        var path = PathIn(dataFolder);
        using var held = LockFile.TryTake(path + LockSuffix, patience, CancellationToken.None, out var problem);
        busy = held == null && problem == null;
        return held == null ? LockFailure(path, problem) : SaveHeld(dataFolder, ref data, log, marks);
    }

    /// <summary>Why the lock could not be had, for a message: another game kept it, or the lock file cannot serve.</summary>
    public static string LockFailure(string path, string? problem) => problem == null
        ? $"Progress file {path}: another game is saving and holds its lock"
        : $"Progress file {path}: its lock file {path}{LockSuffix} {problem}";

    /// <summary>
    /// <see cref="Save(string, ref Data, Action{string})"/> for a caller that holds the lock already: merges the file on disk and the change files
    /// into the record, writes it, and removes the change files it took in; then the same for the marks file,
    /// with the marks given, if any. Null when both are saved, else why not (the save file's reason first).
    /// </summary>
    public static string? SaveHeld(string dataFolder, ref Data data, Action<string> log, PuzzleMarks? marks = null)
    {
        var failure = SaveRecordHeld(dataFolder, ref data, log);
        var marksFailure = PuzzleMarksFile.SaveHeld(dataFolder, marks ?? new PuzzleMarks(), log);
        return failure ?? marksFailure;
    }

    // The save file's part of a save, while the lock is held.
    private static string? SaveRecordHeld(string dataFolder, ref Data data, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = PathIn(dataFolder);
        try
        {
            var onDisk = Read(path);
            switch (onDisk.State)
            {
                case ProgressFileState.NotAFile:
                    return $"Progress could not be saved to {path}: {onDisk.Failure}; it is left as it is";
                case ProgressFileState.CannotOpen:
                    return $"Progress could not be saved to {path}: {onDisk.Failure}; nothing is saved over a file the game cannot read";
                case ProgressFileState.Unreadable:
                    var aside = DamagedFile.SetAside(path);
                    log($"Progress file {path} is unreadable: {onDisk.Failure}; {aside.Told}.");
                    if (!aside.Moved)
                    {
                        return $"Progress could not be saved to {path}: the unreadable file there is not replaced";
                    }

                    break;
                case ProgressFileState.Read:
                    ProgressRecord.KeepDone(ref data, onDisk.Data);
                    break;
            }

            var pending = PendingIn(dataFolder);
            var merged = TakeChanges(pending, ref data, log);
            AtomicFile.WriteAllBytes(path, ProgressFileFormat.Write(data));
            pending.Remove(merged);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"Progress could not be saved to {path}: {exception.Message}";
        }
    }

    /// <summary>
    /// For a caller that holds the lock and has no record of its own: takes the change files beside the save
    /// file into it. Null when merged (or there was nothing to merge), else why not.
    /// </summary>
    public static string? MergeHeld(string dataFolder, Action<string> log)
    {
        var onDisk = Read(PathIn(dataFolder));
        var data = onDisk.State == ProgressFileState.Read ? onDisk.Data : DefaultProgressTable.Build();
        return SaveHeld(dataFolder, ref data, log);
    }

    // A change file that cannot be read is not ours to merge or to lose: it is moved aside like a damaged save file.
    private static List<string> TakeChanges(PendingChanges pending, ref Data data, Action<string> log)
    {
        var merged = new List<string>();
        foreach (var change in pending.Read(MaxFileBytes))
        {
            string? failure = null;
            if (change.Content.Outcome == BoundedReadOutcome.Read && ProgressFileFormat.TryRead(change.Content.Bytes, out var marks, out failure))
            {
                ProgressRecord.KeepDone(ref data, marks);
                merged.Add(change.Path);
            }
            else if (change.Content.Outcome != BoundedReadOutcome.Missing)
            {
                log($"Progress changes in {change.Path} are unreadable: {failure ?? change.Content.Failure}; {DamagedFile.SetAside(change.Path).Told}.");
            }
        }

        return merged;
    }

    private static ProgressFileContent Unreadable(string failure) =>
        new(ProgressFileState.Unreadable, default, failure);
}
