using System.Diagnostics;

namespace PicturePuzzle.Engine;

/// <summary>
/// An exclusive lock between processes, held on a small file beside the data it guards (the
/// operating system's own file lock, released when the holder ends or dies). Taking it waits a
/// bounded time, so a stuck holder never hangs the game. The file stays: removing it would let
/// two processes lock two different files.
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

    /// <summary>Releases the lock.</summary>
    public void Dispose() => stream.Dispose();
}
