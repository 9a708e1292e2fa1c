namespace PicturePuzzle.Engine;

/// <summary>
/// Replaces a file so that a crash or a full disk leaves either the old content or the new one:
/// the bytes go to a temporary file in the same folder, are flushed to disk, and the temporary
/// file is then moved over the old one.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes the bytes; on failure the previous file is untouched and the error is thrown.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The temporary file is left behind; the next write replaces it.
        }
        catch (UnauthorizedAccessException)
        {
            // Same as above: nothing is lost, only a stray temporary file.
        }
    }
}
