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
    private const string NoLock = "not a file a lock can be held on";

    // What the system answers to a lock that another holder has: EAGAIN on Linux, on the BSDs and macOS, and
    // the sharing and lock violations on Windows.
    private const int HeldOnLinux = 11;
    private const int HeldOnBsd = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan LongestPause = TimeSpan.FromMilliseconds(200);

    private readonly FileStream stream;

    private LockFile(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null when another holder kept it for longer than <paramref name="patience"/> or the file cannot serve as a lock.</summary>
    public static LockFile? TryTake(string path, TimeSpan patience) => TryTake(path, patience, CancellationToken.None, out _);

    /// <summary>
    /// The lock, or null. Then <paramref name="problem"/> says why the file cannot serve as a lock, to follow its
    /// name ("is a named pipe, ...", "may not be opened (...)"), or is null when the lock is busy:
    /// another holder kept it for all of <paramref name="patience"/>, or <paramref name="stop"/> came first.
    /// </summary>
    public static LockFile? TryTake(string path, TimeSpan patience, CancellationToken stop, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(path);
        problem = Unusable(path);
        if (problem != null)
        {
            return null;
        }

        var waited = Stopwatch.StartNew();
        var pause = FirstPause;
        while (true)
        {
            try
            {
                return new LockFile(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1));
            }
            catch (UnauthorizedAccessException denied)
            {
                problem = $"may not be opened ({denied.Message.TrimEnd('.')})";
                return null;
            }
            catch (IOException error) when (!IsHeldElsewhere(error))
            {
                problem = $"cannot be opened ({error.Message.TrimEnd('.')})";
                return null;
            }
            catch (IOException) when (waited.Elapsed < patience && !stop.IsCancellationRequested)
            {
                // A holder that keeps it long is waited for with longer pauses, so that a game paused for an hour costs little.
                if (stop.WaitHandle.WaitOne(pause))
                {
                    return null;
                }

                pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, LongestPause.Ticks));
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

    // Only a regular file, or nothing yet, is opened: a named pipe would hold the open, and a link that leads
    // nowhere would make a file wherever it points.
    private static string? Unusable(string path)
    {
        var kind = FileProbe.Examine(path).Kind;
        var dangling = kind == FileKind.Missing && new FileInfo(path).LinkTarget != null;
        return kind is FileKind.Directory or FileKind.Other || dangling ? $"is {FileProbe.Describe(path)}, {NoLock}" : null;
    }

    private static bool IsHeldElsewhere(IOException error) =>
        error.GetType() == typeof(IOException) && error.HResult is HeldOnLinux or HeldOnBsd or SharingViolation or LockViolation;
}
