using System.Globalization;
using System.Text.Json;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Progress;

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

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>Reads whatever is at the path without changing anything there; something that is not a regular file is not opened.</summary>
    public static SavedBoardsContent Read(string path)
    {
        var file = BoundedFile.Read(path, MaxFileBytes);
        return file.Outcome switch
        {
            BoundedReadOutcome.Missing => new SavedBoardsContent(new Dictionary<BoardKey, SavedBoard>(), null, 0),
            BoundedReadOutcome.Read => Parse(file.Bytes),
            _ => Unreadable(file.Failure ?? "it cannot be read"),
        };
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
    /// when it is null, keeping every other board the file holds. Returns the boards the file holds now, for the
    /// caller to keep; a file that cannot be read is replaced. On failure the file stays as it was and
    /// <paramref name="failure"/> says why.
    /// </summary>
    public static Dictionary<BoardKey, SavedBoard> Change(string dataFolder, BoardKey key, SavedBoard? board, out string? failure)
    {
        var path = PathIn(dataFolder);
        Dictionary<BoardKey, SavedBoard> boards = [];
        try
        {
            using var held = LockFile.TryTake(path + LockSuffix, LockPatience);
            boards = Read(path).Boards;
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
}
