namespace PicturePuzzle.Engine;

/// <summary>
/// Replaces a file so that a crash or a full disk leaves either the old content or the new one:
/// the bytes go to a temporary file in the same folder, are flushed to disk, and the temporary
/// file is then moved over the old one. A link is written through: the file it leads to is
/// replaced and the link stays.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes the bytes; on failure the previous file is untouched and the error is thrown.</summary>
    /// <exception cref="IOException">The write failed, or something other than a regular file stands at the path.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        var target = FinalTarget(Path.GetFullPath(path));
        var kind = FileProbe.Examine(target).Kind;
        if (kind is FileKind.Directory or FileKind.Other)
        {
            throw new IOException($"'{target}' is not a regular file, so it is not replaced");
        }

        var folder = Path.GetDirectoryName(target) ?? ".";
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, TemporaryName(Path.GetFileName(target)));
        // A stray file from an earlier run goes first; creating anew never opens something already there.
        TryDelete(temporary);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// The temporary file's name: the file's own behind a dot, then the process's number. A long name is cut short
    /// (between characters) so that this stays within the 255 bytes a file name may have.
    /// </summary>
    internal static string TemporaryName(string fileName)
    {
        const int MaxNameBytes = 255;
        var suffix = $".{Environment.ProcessId}.tmp";
        var room = MaxNameBytes - 1 - suffix.Length;
        var kept = new System.Text.StringBuilder(fileName.Length);
        foreach (var character in fileName.EnumerateRunes())
        {
            room -= character.Utf8SequenceLength;
            if (room < 0)
            {
                break;
            }

            kept.Append(character.ToString());
        }

        return $".{kept}{suffix}";
    }

    /// <summary>Where a chain of links ends, or the path itself when it is not a link.</summary>
    private static string FinalTarget(string path) =>
        new FileInfo(path).LinkTarget == null ? path : new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)!.FullName;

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
