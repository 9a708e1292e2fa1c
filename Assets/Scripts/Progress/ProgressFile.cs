using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// The save file "GamePrefs.dat" in the data folder. A file that cannot be read is moved aside
/// rather than overwritten by the next save, so a damaged file is never lost; something that is
/// not a regular file is never opened, moved or replaced. A save re-reads the file under a lock
/// and keeps every puzzle done there, so two games on one folder never undo each other's marks;
/// it then replaces the file atomically and reports a failure instead of throwing. The marks the
/// save file has no flag for are saved beside it under the same lock.
/// </summary>
public static class ProgressFile
{
    public const string FileName = "GamePrefs.dat";

    /// <summary>The lock file beside the save file, held while a save reads and replaces it.</summary>
    public const string LockSuffix = ".lock";

    /// <summary>Far larger than any progress the game can hold; a bigger file is not ours and is not read.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>How long a save waits for another game's save to end before it goes on without the lock.</summary>
    public static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(1);

    private const string FileTitle = "Progress file";

    public static string PathIn(string dataFolder) => dataFolder + "/" + FileName;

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
            case BoundedReadOutcome.TooLarge or BoundedReadOutcome.Failed:
                return Unreadable(file.Failure!);
        }

        return ProgressFileFormat.TryRead(file.Bytes, out var data, out var failure)
            ? new ProgressFileContent(ProgressFileState.Read, data, null)
            : Unreadable(failure);
    }

    /// <summary>
    /// Reads the save file of the data folder; an unreadable one is moved aside under a
    /// "GamePrefs.dat.damaged-" name with the time, and one line tells the log, as it does for
    /// something that is not a file, which stays where it is.
    /// </summary>
    public static ProgressFileContent Load(string dataFolder, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = PathIn(dataFolder);
        var content = Read(path);
        DamagedFile.TellAtLoad(path, content.State, content.Failure, FileTitle, ", and progress is not saved this time", log);
        return content;
    }

    /// <summary>
    /// Writes the record, first taking into it every puzzle that the file on disk has as done (another
    /// game may have finished one since this one read the file). Null when saved, else why not; the
    /// previous file then stays as it was.
    /// </summary>
    public static string? Save(string dataFolder, ref Data data, Action<string> log) => Save(dataFolder, ref data, log, LockPatience);

    /// <summary>
    /// Writes the record as <see cref="Save(string, ref Data, Action{string})"/> does and, under the same lock,
    /// the marks the save file has no flag for into their own file (<see cref="PuzzleMarksFile"/>); null when
    /// both are saved, else why not (the save file's reason first).
    /// </summary>
    public static string? Save(string dataFolder, ref Data data, Action<string> log, TimeSpan lockPatience, PuzzleMarks? marks = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = PathIn(dataFolder);
        try
        {
            using var held = LockFile.TryTake(path + LockSuffix, lockPatience);
            if (held == null && File.Exists(path + LockSuffix))
            {
                log($"Progress file {path}: another game kept its lock for too long; saving without it.");
            }

            var failure = SaveHeld(path, ref data, log);
            var marksFailure = marks == null ? null : PuzzleMarksFile.SaveHeld(dataFolder, marks, log);
            return failure ?? marksFailure;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"Progress could not be saved to {path}: {exception.Message}";
        }
    }

    // The save file's part of a save, while the lock is held.
    private static string? SaveHeld(string path, ref Data data, Action<string> log)
    {
        var onDisk = Read(path);
        if (DamagedFile.ClearForSave(path, onDisk.State, onDisk.Failure, FileTitle, "Progress", log) is { } refused)
        {
            return refused;
        }

        if (onDisk.State == ProgressFileState.Read)
        {
            ProgressRecord.KeepDone(ref data, onDisk.Data);
        }

        AtomicFile.WriteAllBytes(path, ProgressFileFormat.Write(data));
        return null;
    }

    private static ProgressFileContent Unreadable(string failure) =>
        new(ProgressFileState.Unreadable, default, failure);
}
