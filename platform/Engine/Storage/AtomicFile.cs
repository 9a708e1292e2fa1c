using System.Diagnostics;
using System.Globalization;

namespace PicturePuzzle.Engine;

/// <summary>
/// Replaces a file so that a crash or a full disk leaves either the old content or the new one:
/// the bytes go to a temporary file in the same folder, are flushed to disk, and the temporary
/// file is then moved over the old one. A link is written through: the file it leads to is
/// replaced and the link stays.
/// </summary>
public static class AtomicFile
{
    private const string TemporaryEnd = ".tmp";

    /// <summary>A temporary file this old is no write under way: a write takes a moment.</summary>
    public static readonly TimeSpan StrayAge = TimeSpan.FromHours(1);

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
        var suffix = $".{Environment.ProcessId}{TemporaryEnd}";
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

    /// <summary>
    /// Removes the temporary files that writes into the folder left behind when their process was killed: only
    /// regular files named as this class names them, only those older than <see cref="StrayAge"/> whose process
    /// is no longer running. Returns how many went.
    /// </summary>
    public static int RemoveStrays(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var removed = 0;
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, "." + "*" + TemporaryEnd))
            {
                if (WriterOf(Path.GetFileName(path)) is { } writer
                    && new FileInfo(path) is { LinkTarget: null } file
                    && DateTime.UtcNow - file.LastWriteTimeUtc > StrayAge
                    && !IsRunning(writer))
                {
                    file.Delete();
                    removed++;
                }
            }
        }
        catch (Exception unclear) when (unclear is IOException or UnauthorizedAccessException)
        {
            // What is left is tried again at the next start.
        }

        return removed;
    }

    // ".NAME.PROCESS.tmp": the process that wrote it, or null for a name of another kind.
    private static int? WriterOf(string name)
    {
        if (name.Length < 2 || name[0] != '.' || !name.EndsWith(TemporaryEnd, StringComparison.Ordinal))
        {
            return null;
        }

        var stem = name[1..^TemporaryEnd.Length];
        var dot = stem.LastIndexOf('.');
        return dot > 0 && int.TryParse(stem.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var process) ? process : null;
    }

    private static bool IsRunning(int process)
    {
        if (process == Environment.ProcessId)
        {
            return true;
        }

        try
        {
            using var running = Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (Exception unclear) when (unclear is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            // Where it cannot be told, the file is kept.
            return true;
        }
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
