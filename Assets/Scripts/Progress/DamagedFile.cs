using System.Globalization;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// What the progress's data files (the save file, the marks beside it) do about what stands at their path: a file
/// that cannot be read is moved aside under its name with ".damaged-" and the time, rather than overwritten, so it
/// is never lost; something that is not a regular file is left where it is and never replaced.
/// </summary>
public static class DamagedFile
{
    /// <summary>
    /// At a load: one line tells the log of a file that cannot be read, which is moved aside, or of something that
    /// is not a file. <paramref name="named"/> names the file ("Progress file"), <paramref name="notUsed"/> what
    /// follows from leaving something that is not a file alone.
    /// </summary>
    public static void TellAtLoad(string path, ProgressFileState state, string? failure, string named, string notUsed, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        switch (state)
        {
            case ProgressFileState.Unreadable:
                log($"{named} {path} is unreadable: {failure}; {SetAside(path).Told}");
                break;
            case ProgressFileState.NotAFile:
                log($"{named} {path} is not used: {failure}. It is left as it is{notUsed}.");
                break;
        }
    }

    /// <summary>
    /// Before a save: why nothing may be written at the path, or null when the save may go on; a file that has
    /// become unreadable is moved aside first, with one line. <paramref name="named"/> names the file ("Progress
    /// file"), <paramref name="content"/> what is saved ("Progress").
    /// </summary>
    public static string? ClearForSave(string path, ProgressFileState state, string? failure, string named, string content, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        switch (state)
        {
            case ProgressFileState.NotAFile:
                return $"{content} could not be saved to {path}: {failure}; it is left as it is";
            case ProgressFileState.Unreadable:
                var aside = SetAside(path);
                log($"{named} {path} became unreadable: {failure}; {aside.Told}");
                return aside.Moved ? null : $"{content} could not be saved to {path}: the unreadable file there is not replaced";
            default:
                return null;
        }
    }

    /// <summary>Moves the file aside; whether it moved, and what to tell the log of it.</summary>
    public static (bool Moved, string Told) SetAside(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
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
