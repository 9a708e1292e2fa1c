using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using PicturePuzzle.Engine;

/// <summary>
/// "boards.json" in the data folder: the boards left unfinished, one entry per board. It is read whole, but
/// never more than <see cref="MaxFileBytes"/> and never a folder, device or pipe. A change re-reads the file
/// under a lock file beside it, puts in or takes out the one board it is about and replaces the file
/// atomically, so that two games on one folder keep each other's boards.
/// </summary>
public static class SavedBoardsFile
{
    public const string FileName = "boards.json";

    /// <summary>The lock file beside the boards file, held while a change reads and replaces it.</summary>
    public const string LockSuffix = ".lock";

    /// <summary>The layout this game writes and reads; a file in another layout is not read.</summary>
    public const int Format = 1;

    /// <summary>Far more than every board of the game left half done; a larger file is not read.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>How long a change waits for another game's change to end before it goes on without the lock.</summary>
    public static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(10);

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>Reads whatever is at the path without changing anything there.</summary>
    public static SavedBoardsContent Read(string path)
    {
        var (bytes, failure) = ReadBounded(path);
        if (failure != null)
        {
            return Unreadable(failure);
        }

        return bytes == null ? new SavedBoardsContent(new Dictionary<BoardKey, SavedBoard>(), null, 0) : Parse(bytes);
    }

    /// <summary>The boards in the bytes of a boards file, or why they cannot be read.</summary>
    public static SavedBoardsContent Parse(ReadOnlySpan<byte> bytes)
    {
        SavedBoardsDocument? document;
        try
        {
            document = JsonSerializer.Deserialize(bytes, SavedBoardsJson.Default.SavedBoardsDocument);
        }
        catch (JsonException problem)
        {
            return Unreadable($"it is not a boards file ({problem.Message})");
        }

        if (document == null)
        {
            return Unreadable("it holds no boards");
        }

        if (document.Format != Format)
        {
            return Unreadable(string.Create(CultureInfo.InvariantCulture, $"it is in layout {document.Format}, and this game reads layout {Format}"));
        }

        var boards = new Dictionary<BoardKey, SavedBoard>();
        var ignored = 0;
        foreach (var board in document.Boards ?? [])
        {
            if (board is { Key.IsValid: true })
            {
                boards[board.Key] = board;
            }
            else
            {
                ignored++;
            }
        }

        return new SavedBoardsContent(boards, null, ignored);
    }

    /// <summary>The file's bytes for these boards, in the order of their keys.</summary>
    public static byte[] Write(IEnumerable<SavedBoard> boards)
    {
        var document = new SavedBoardsDocument
        {
            Format = Format,
            Boards = [.. boards.OrderBy(board => board.Version).ThenBy(board => board.Character).ThenBy(board => board.Level).ThenBy(board => board.Pieces)],
        };
        return JsonSerializer.SerializeToUtf8Bytes(document, SavedBoardsJson.Default.SavedBoardsDocument);
    }

    /// <summary>
    /// Puts <paramref name="board"/> into the file under <paramref name="key"/>, or takes the key's board out
    /// when it is null, keeping every other board the file holds. Returns the boards the file holds now; a
    /// file that cannot be read is replaced. On failure the file stays as it was and
    /// <paramref name="failure"/> says why.
    /// </summary>
    public static IReadOnlyDictionary<BoardKey, SavedBoard> Change(string dataFolder, BoardKey key, SavedBoard? board, out string? failure)
    {
        var path = PathIn(dataFolder);
        Dictionary<BoardKey, SavedBoard> boards = [];
        try
        {
            using var held = TakeLock(path + LockSuffix);
            var onDisk = Read(path);
            boards = new Dictionary<BoardKey, SavedBoard>(onDisk.Boards);
            if (board == null)
            {
                boards.Remove(key);
            }
            else
            {
                boards[key] = board;
            }

            AtomicFile.WriteAllBytes(path, Write(boards.Values));
            failure = null;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            failure = $"the boards could not be saved to {path}: {problem.Message}";
        }

        return boards;
    }

    private static SavedBoardsContent Unreadable(string failure) => new(new Dictionary<BoardKey, SavedBoard>(), failure, 0);

    /// <summary>The file's bytes, null when there is none, or why it is not read.</summary>
    private static (byte[]? Bytes, string? Failure) ReadBounded(string path)
    {
        try
        {
            var file = new FileInfo(path);
            var target = file.LinkTarget == null ? file : new FileInfo(file.ResolveLinkTarget(returnFinalTarget: true)!.FullName);
            if (Directory.Exists(target.FullName))
            {
                return (null, "it is a folder, not a file");
            }

            if (!target.Exists)
            {
                return (null, null);
            }

            // A device or a pipe reports no length, and is never opened: reading it could wait for ever.
            if (target.Length == 0)
            {
                return ([], null);
            }

            if (target.Length > MaxFileBytes)
            {
                return (null, string.Create(CultureInfo.InvariantCulture, $"it is larger than {MaxFileBytes} bytes"));
            }

            using var stream = new FileStream(target.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
            // One byte more than the length, so that a file that grew since is seen to have grown, up to the bound.
            var buffer = new byte[target.Length + 1];
            var count = 0;
            int read;
            while ((read = stream.Read(buffer, count, buffer.Length - count)) > 0)
            {
                count += read;
                if (count == buffer.Length)
                {
                    if (count > MaxFileBytes)
                    {
                        break;
                    }

                    Array.Resize(ref buffer, Math.Min(buffer.Length * 2, MaxFileBytes + 1));
                }
            }

            return count > MaxFileBytes
                ? (null, string.Create(CultureInfo.InvariantCulture, $"it is larger than {MaxFileBytes} bytes"))
                : (buffer[..count], null);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return (null, $"it cannot be opened ({problem.Message})");
        }
    }

    /// <summary>An exclusive lock between processes on the lock file, or null when another game kept it too long or it cannot be made.</summary>
    private static FileStream? TakeLock(string path)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }
            catch (IOException) when (waited.Elapsed < LockPatience)
            {
                Thread.Sleep(LockRetry);
            }
            catch (IOException)
            {
                return null;
            }
        }
    }
}
