using System.Globalization;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>A data file that cannot be read is moved aside under its name with ".damaged-" and the time, rather than overwritten, so it is never lost.</summary>
public static class DamagedFile
{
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
