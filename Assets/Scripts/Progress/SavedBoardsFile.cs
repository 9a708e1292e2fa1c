using System.Text.Json;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// "boards.json" in the data folder: the boards left unfinished, one entry per board. It is read whole, but never
/// more than <see cref="MaxFileBytes"/> and never a folder, device or pipe; what of it can still be read is used.
/// A change is written only under a lock file beside it: it re-reads the file, takes in the change files a game
/// left beside it while another held the lock, puts in or takes out its own boards and replaces the file
/// atomically, so that two games on one folder keep each other's boards. A file that cannot be read whole is
/// moved aside first; one the game may not open, and what is not a regular file, are never replaced.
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

    /// <summary>How long a change from outside the game (a test, a benchmark) waits for another game's change to end.</summary>
    public static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(1);

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>The change files of games that could not have the lock, beside the boards file of the folder.</summary>
    public static PendingChanges PendingIn(string dataFolder) => new(PathIn(dataFolder));

    /// <summary>Reads whatever is at the path without changing anything there; something that is not a regular file is not opened.</summary>
    public static SavedBoardsContent Read(string path)
    {
        var file = BoundedFile.Read(path, MaxFileBytes);
        return file.Outcome switch
        {
            BoundedReadOutcome.Missing => new SavedBoardsContent(SavedBoardsFileState.Missing, [], null, 0),
            BoundedReadOutcome.Read => Parse(file.Bytes),
            BoundedReadOutcome.NotAFile => new SavedBoardsContent(SavedBoardsFileState.NotAFile, [], file.Failure, 0),
            BoundedReadOutcome.Failed => new SavedBoardsContent(SavedBoardsFileState.CannotOpen, [], file.Failure, 0),
            _ => new SavedBoardsContent(SavedBoardsFileState.Damaged, [], file.Failure, 0),
        };
    }

    /// <summary>The boards in the bytes of a boards file, as many as can be read, and what could not be.</summary>
    public static SavedBoardsContent Parse(ReadOnlySpan<byte> bytes) => SavedBoardsParser.Parse(bytes);

    /// <summary>The boards of the data folder as a game finds them: the file's, with the change files beside it taken in, oldest first.</summary>
    public static SavedBoardsContent View(string dataFolder)
    {
        var content = Read(PathIn(dataFolder));
        foreach (var change in PendingIn(dataFolder).Read(MaxFileBytes))
        {
            TryApply(change, content.Boards);
        }

        return content;
    }

    /// <summary>The file's bytes for these boards, in the order of their keys.</summary>
    public static byte[] Write(IEnumerable<SavedBoard> boards) => Serialize(boards, null);

    /// <summary>The bytes of a change file: each board under its key, a null one taken out.</summary>
    public static byte[] WriteChanges(IReadOnlyDictionary<BoardKey, SavedBoard?> changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        return Serialize(
            changes.Values.OfType<SavedBoard>(),
            [.. changes.Where(change => change.Value == null).Select(change => SavedBoard.For(change.Key, null!, null!))]);
    }

    /// <summary>
    /// Puts <paramref name="board"/> into the file under <paramref name="key"/>, or takes the key's board out when it
    /// is null, keeping every other board, waiting at most <see cref="LockPatience"/> for the lock. Returns the boards
    /// the file holds now, for the caller to keep. On failure the file stays as it was and <paramref name="failure"/>
    /// says why.
    /// </summary>
    public static Dictionary<BoardKey, SavedBoard> Change(string dataFolder, BoardKey key, SavedBoard? board, out string? failure) =>
        Change(dataFolder, new Dictionary<BoardKey, SavedBoard?> { [key] = board }, LockPatience, _ => { }, out _, out failure);

    /// <summary>
    /// Makes the changes (a null board takes the key's board out) under the lock, waiting at most
    /// <paramref name="patience"/> for it; <paramref name="busy"/> tells that another game kept it that long.
    /// </summary>
    public static Dictionary<BoardKey, SavedBoard> Change(
        string dataFolder, IReadOnlyDictionary<BoardKey, SavedBoard?> changes, TimeSpan patience, Action<string> log, out bool busy, out string? failure)
    {
        var path = PathIn(dataFolder);
        using var held = LockFile.TryTake(path + LockSuffix, patience, CancellationToken.None, out var problem);
        busy = held == null && problem == null;
        if (held == null)
        {
            failure = problem == null
                ? $"the boards could not be saved to {path}: another game is saving and holds its lock"
                : $"the boards could not be saved to {path}: its lock file {path}{LockSuffix} {problem}";
            return [];
        }

        return ChangeHeld(dataFolder, changes, log, out failure);
    }

    /// <summary>
    /// <see cref="Change(string, IReadOnlyDictionary{BoardKey, SavedBoard?}, TimeSpan, Action{string}, out bool, out string?)"/>
    /// for a caller that holds the lock already; with no changes of its own it takes in the change files only.
    /// </summary>
    public static Dictionary<BoardKey, SavedBoard> ChangeHeld(string dataFolder, IReadOnlyDictionary<BoardKey, SavedBoard?> changes, Action<string> log, out string? failure)
    {
        ArgumentNullException.ThrowIfNull(changes);
        ArgumentNullException.ThrowIfNull(log);
        var path = PathIn(dataFolder);
        try
        {
            var onDisk = Read(path);
            switch (onDisk.State)
            {
                case SavedBoardsFileState.NotAFile or SavedBoardsFileState.CannotOpen:
                    failure = $"the boards could not be saved to {path}: {onDisk.Failure}; it is left as it is";
                    return [];
                case SavedBoardsFileState.Damaged:
                    var aside = DamagedFile.SetAside(path);
                    log($"Saved boards file {path}: {onDisk.Failure}; {aside.Told}.");
                    if (!aside.Moved)
                    {
                        failure = $"the boards could not be saved to {path}: the file there that cannot be read whole is not replaced";
                        return [];
                    }

                    break;
            }

            var boards = onDisk.Boards;
            var pending = PendingIn(dataFolder);
            var merged = new List<string>();
            foreach (var change in pending.Read(MaxFileBytes))
            {
                if (TryApply(change, boards))
                {
                    merged.Add(change.Path);
                }
                else if (change.Content.Outcome != BoundedReadOutcome.Missing)
                {
                    log($"Saved board changes in {change.Path} are unreadable; {DamagedFile.SetAside(change.Path).Told}.");
                }
            }

            Apply(changes, boards);
            AtomicFile.WriteAllBytes(path, Write(boards.Values));
            pending.Remove(merged);
            failure = null;
            return boards;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            failure = $"the boards could not be saved to {path}: {problem.Message}";
            return [];
        }
    }

    private static bool TryApply(PendingChange change, Dictionary<BoardKey, SavedBoard> boards)
    {
        if (change.Content.Outcome != BoundedReadOutcome.Read)
        {
            return false;
        }

        SavedBoardsDocument? document;
        try
        {
            document = JsonSerializer.Deserialize(change.Content.Bytes, SavedBoardsJson.Default.SavedBoardsDocument);
        }
        catch (JsonException)
        {
            return false;
        }

        if (document is not { Format: Format })
        {
            return false;
        }

        var changes = new Dictionary<BoardKey, SavedBoard?>();
        foreach (var board in document.Boards ?? [])
        {
            if (board is { Key.IsValid: true })
            {
                changes[board.Key] = board;
            }
        }

        foreach (var removed in document.Removed ?? [])
        {
            if (removed is { Key.IsValid: true })
            {
                changes[removed.Key] = null;
            }
        }

        Apply(changes, boards);
        return true;
    }

    /// <summary>Makes the changes in the boards: each board under its key, a null one taken out.</summary>
    public static void Apply(IReadOnlyDictionary<BoardKey, SavedBoard?> changes, Dictionary<BoardKey, SavedBoard> boards)
    {
        ArgumentNullException.ThrowIfNull(changes);
        ArgumentNullException.ThrowIfNull(boards);
        foreach (var (key, board) in changes)
        {
            if (board == null)
            {
                boards.Remove(key);
            }
            else
            {
                boards[key] = board;
            }
        }
    }

    private static byte[] Serialize(IEnumerable<SavedBoard> boards, List<SavedBoard?>? removed)
    {
        var document = new SavedBoardsDocument
        {
            Format = Format,
            Boards = [.. boards.OrderBy(board => board.Version).ThenBy(board => board.Character).ThenBy(board => board.Level).ThenBy(board => board.Pieces)],
            Removed = removed,
        };
        return JsonSerializer.SerializeToUtf8Bytes(document, SavedBoardsJson.Default.SavedBoardsDocument);
    }
}
