namespace PicturePuzzle.Engine;

/// <summary>
/// Reads a small data file whole, but never more than a bound and never anything that is not a
/// regular file, so a link to a device, a named pipe or a huge file can neither hang the game nor
/// fill its memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>The file's bytes, or why there are none.</summary>
    public static BoundedFileContent Read(string path, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        var facts = FileProbe.Examine(path);
        switch (facts.Kind)
        {
            case FileKind.Missing:
                return new BoundedFileContent(BoundedReadOutcome.Missing, [], null);
            case FileKind.Directory:
                return new BoundedFileContent(BoundedReadOutcome.NotAFile, [], "it is a folder, not a file");
            case FileKind.Other:
                return new BoundedFileContent(BoundedReadOutcome.NotAFile, [], "it is not a regular file (a device, a named pipe, a socket, or links that lead round in a loop)");
        }

        if (facts.Length > maxBytes)
        {
            return TooLarge(maxBytes);
        }

        // Nothing to read: a device or pipe that slipped past the probe reports length 0 too, and is never opened.
        if (facts.Length == 0)
        {
            return new BoundedFileContent(BoundedReadOutcome.Read, [], null);
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
            var buffer = new byte[(int)facts.Length + 1];
            var count = 0;
            int read;
            while ((read = stream.Read(buffer, count, buffer.Length - count)) > 0)
            {
                count += read;
                if (count == buffer.Length)
                {
                    // The file grew since it was examined: read on, up to one byte past the bound.
                    if (count > maxBytes)
                    {
                        return TooLarge(maxBytes);
                    }

                    Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, (long)maxBytes + 1));
                }
            }

            return new BoundedFileContent(BoundedReadOutcome.Read, buffer[..count], null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new BoundedFileContent(BoundedReadOutcome.Failed, [], $"it cannot be opened ({error.Message})");
        }
    }

    private static BoundedFileContent TooLarge(int maxBytes) =>
        new(BoundedReadOutcome.TooLarge, [], $"it is larger than {maxBytes} bytes, more than any such file of the game");
}
