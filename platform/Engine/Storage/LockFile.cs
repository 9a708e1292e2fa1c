using System.Diagnostics;

namespace PicturePuzzle.Engine;

/// <summary>
/// A lock between processes, held on a small file beside the data it guards (the operating system's own
/// file lock, released when the holder ends or dies): taken by one holder alone, or shared by any number
/// of holders while nobody takes it alone. Taking it waits a bounded time, so a stuck holder never hangs
/// the game. The file stays: removing it would let two processes lock two different files.
/// </summary>
public sealed class LockFile : IDisposable
{
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(10);

    private readonly FileStream stream;

    private LockFile(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null when another holder kept it for longer than <paramref name="patience"/> or the file cannot be made.</summary>
    public static LockFile? TryTake(string path, TimeSpan patience)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (FileProbe.Examine(path).Kind is FileKind.Directory or FileKind.Other)
        {
            return null;
        }

        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new LockFile(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1));
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }
            catch (IOException) when (waited.Elapsed < patience)
            {
                Thread.Sleep(RetryPause);
            }
            catch (IOException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// A share of the lock, held together with every other share; null at once while someone holds it alone, or
    /// when the file cannot be made (its folder is gone, say).
    /// </summary>
    public static LockFile? TryShare(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (FileProbe.Examine(path).Kind is FileKind.Directory or FileKind.Other)
        {
            return null;
        }

        try
        {
            // A file opened to read and shared with others holds the shared kind of the same lock.
            return new LockFile(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite, 1));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Releases the lock.</summary>
    public void Dispose() => stream.Dispose();
}
