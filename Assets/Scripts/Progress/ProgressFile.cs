using System.Globalization;
using PicturePuzzle.Engine;

/// <summary>
/// The save file "GamePrefs.dat" in the data folder. A file that cannot be read is moved aside
/// rather than overwritten by the next save, so a damaged file is never lost; saving replaces
/// the file atomically and reports a failure instead of throwing.
/// </summary>
public static class ProgressFile
{
    public const string FileName = "GamePrefs.dat";

    /// <summary>Larger than any progress the game can hold; a bigger file is not ours.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    public static string PathIn(string dataFolder) => dataFolder + "/" + FileName;

    /// <summary>Reads whatever is at <paramref name="path"/> without changing anything there.</summary>
    public static ProgressFileContent Read(string path)
    {
        if (Directory.Exists(path))
        {
            return Unreadable("it is a folder, not a file");
        }

        if (!File.Exists(path))
        {
            return new ProgressFileContent(ProgressFileState.Missing, DefaultProgressTable.Build(), null);
        }

        byte[] bytes;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                return Unreadable($"it is larger than {MaxFileBytes} bytes");
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Unreadable($"it cannot be opened ({exception.Message})");
        }

        return ProgressFileFormat.TryRead(bytes, out var data, out var failure)
            ? new ProgressFileContent(ProgressFileState.Read, data, null)
            : Unreadable(failure);
    }

    /// <summary>
    /// Reads the save file of the data folder; an unreadable one is moved aside under a
    /// "GamePrefs.dat.damaged-" name with the time, and one line tells the log.
    /// </summary>
    public static ProgressFileContent Load(string dataFolder, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = PathIn(dataFolder);
        var content = Read(path);
        if (content.State == ProgressFileState.Unreadable)
        {
            log($"Progress file {path} is unreadable: {content.Failure}; {SetAside(path)}");
        }

        return content;
    }

    /// <summary>Writes the record; on failure the previous file stays as it was and one line tells the log.</summary>
    public static bool Save(string dataFolder, in Data data, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = PathIn(dataFolder);
        try
        {
            AtomicFile.WriteAllBytes(path, ProgressFileFormat.Write(data));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log($"Progress could not be saved to {path}: {exception.Message}");
            return false;
        }
    }

    private static ProgressFileContent Unreadable(string failure) =>
        new(ProgressFileState.Unreadable, default, failure);

    private static string SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var attempt = 2; File.Exists(aside) || Directory.Exists(aside); attempt++)
        {
            aside = $"{path}.damaged-{stamp}-{attempt}";
        }

        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }

            return $"kept as {aside}";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({exception.Message}) and stays where it is";
        }
    }
}
