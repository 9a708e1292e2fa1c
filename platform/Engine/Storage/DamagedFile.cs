using System.Globalization;

namespace PicturePuzzle.Engine;

/// <summary>
/// A data file that cannot be read is moved aside, next to where it was, under its name with ".damaged-" and the
/// time, before anything writes a new one there: what it held is never lost, and the player or a helper can look at it.
/// </summary>
public static class DamagedFile
{
    /// <summary>Moves the file aside; says where to, or why it stays (then nothing may be written over it).</summary>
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
