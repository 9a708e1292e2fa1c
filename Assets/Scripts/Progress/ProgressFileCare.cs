using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// What a data file of the progress does about what stands at its path: a file that cannot be read is moved aside
/// (<see cref="DamagedFile"/>) rather than overwritten, so it is never lost; one the game may not open, and
/// something that is not a regular file, are left where they are and never replaced.
/// </summary>
public static class ProgressFileCare
{
    /// <summary>
    /// At a load: one line tells the log of a file that cannot be read, which is moved aside, of one the game may
    /// not open, or of something that is not a file. <paramref name="named"/> names the file ("Marks file").
    /// </summary>
    public static void TellAtLoad(string path, ProgressFileState state, string? failure, string named, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        switch (state)
        {
            case ProgressFileState.Unreadable:
                log($"{named} {path} is unreadable: {failure}; {DamagedFile.SetAside(path).Told}.");
                break;
            case ProgressFileState.CannotOpen:
                log($"{named} {path} cannot be read: {failure}. It is left as it is and nothing is saved over it.");
                break;
            case ProgressFileState.NotAFile:
                log($"{named} {path} is not used: {failure}. It is left as it is.");
                break;
        }
    }

    /// <summary>
    /// Before a save, with the lock held: why nothing may be written at the path, or null when the save may go on;
    /// a file that has become unreadable is moved aside first, with one line. <paramref name="named"/> names the
    /// file ("Marks file"), <paramref name="content"/> what is saved ("Marks").
    /// </summary>
    public static string? ClearForSave(string path, ProgressFileState state, string? failure, string named, string content, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        switch (state)
        {
            case ProgressFileState.NotAFile:
                return $"{content} could not be saved to {path}: {failure}; it is left as it is";
            case ProgressFileState.CannotOpen:
                return $"{content} could not be saved to {path}: {failure}; nothing is saved over a file the game cannot read";
            case ProgressFileState.Unreadable:
                var aside = DamagedFile.SetAside(path);
                log($"{named} {path} became unreadable: {failure}; {aside.Told}.");
                return aside.Moved ? null : $"{content} could not be saved to {path}: the unreadable file there is not replaced";
            default:
                return null;
        }
    }
}
