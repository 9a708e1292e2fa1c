using System.Globalization;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// The save file "GamePrefs.dat" in the data folder. A file that cannot be read is moved aside
/// rather than overwritten by the next save, so a damaged file is never lost; something that is
/// not a regular file is never opened, moved or replaced. A save re-reads the file under a lock
/// and keeps every puzzle done there, so two games on one folder never undo each other's marks;
/// it then replaces the file atomically and reports a failure instead of throwing.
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
        switch (content.State)
        {
            case ProgressFileState.Unreadable:
                log($"Progress file {path} is unreadable: {content.Failure}; {SetAside(path).Told}");
                break;
            case ProgressFileState.NotAFile:
                log($"Progress file {path} is not used: {content.Failure}. It is left as it is, and progress is not saved this time.");
                break;
        }

        return content;
    }

    /// <summary>
    /// Writes the record, first taking into it every puzzle that the file on disk has as done (another
    /// game may have finished one since this one read the file). Null when saved, else why not; the
    /// previous file then stays as it was.
    /// </summary>
    public static string? Save(string dataFolder, ref Data data, Action<string> log) => Save(dataFolder, ref data, log, LockPatience);

    /// <inheritdoc cref="Save(string, ref Data, Action{string})"/>
    public static string? Save(string dataFolder, ref Data data, Action<string> log, TimeSpan lockPatience)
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

            var onDisk = Read(path);
            switch (onDisk.State)
            {
                case ProgressFileState.NotAFile:
                    return $"Progress could not be saved to {path}: {onDisk.Failure}; it is left as it is";
                case ProgressFileState.Unreadable:
                    var aside = SetAside(path);
                    log($"Progress file {path} became unreadable: {onDisk.Failure}; {aside.Told}");
                    if (!aside.Moved)
                    {
                        return $"Progress could not be saved to {path}: the unreadable file there is not replaced";
                    }

                    break;
                case ProgressFileState.Read:
                    ProgressRecord.KeepDone(ref data, onDisk.Data);
                    break;
            }

            AtomicFile.WriteAllBytes(path, ProgressFileFormat.Write(data));
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"Progress could not be saved to {path}: {exception.Message}";
        }
    }

    private static ProgressFileContent Unreadable(string failure) =>
        new(ProgressFileState.Unreadable, default, failure);

    /// <summary>Moves an unreadable file aside under its name, ".damaged-" and the time, so that nothing writes over it.</summary>
    internal static (bool Moved, string Told) SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var attempt = 2; FileProbe.Examine(aside).Kind != FileKind.Missing || new FileInfo(aside).LinkTarget != null; attempt++)
        {
            aside = $"{path}.damaged-{stamp}-{attempt}";
        }

        try
        {
            File.Move(path, aside);
            return (true, $"kept as {aside}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return (false, $"it could not be moved aside ({exception.Message}) and stays where it is");
        }
    }
}
