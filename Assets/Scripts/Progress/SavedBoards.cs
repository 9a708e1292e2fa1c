using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// The boards left unfinished, kept for the whole run and in "boards.json": a board puts its arrangement
/// here after every change, finds it here when it is opened again, and takes it out when it is finished or
/// started again. No change waits in a frame: while another game holds the file's lock, this game's changes
/// go to a change file beside it at once, and a thread of its own merges them in when the lock is free (or the
/// other game or the next one does, when this game ends first). The file is the one of the profile in play. Without a data folder, or one that cannot be
/// written, the boards are kept for the run only.
/// </summary>
public class SavedBoards : Component
{
    public static SavedBoards? instance;

    private readonly Dictionary<BoardKey, SavedBoard?> unsaved = [];
    private Dictionary<BoardKey, SavedBoard> boards = [];
    private PendingChanges? pending;
    private DeferredSave? deferred;
    private bool failureTold;
    private bool readFailureTold;
    private bool ignoredTold;

    public IReadOnlyDictionary<BoardKey, SavedBoard> Boards => boards;

    /// <summary>
    /// The board's saved arrangement, as the file holds it now (another game on the same folder may have left it
    /// since), when it was left on a board of the kind showing the picture and the board's own check of the
    /// arrangement (why it cannot be laid out, or null) finds nothing wrong. One that fails is taken out with one
    /// line saying why, before the board draws anything at random, so that the board deals as a new one would.
    /// </summary>
    public SavedBoard? Find(BoardKey key, string kind, string picture, Func<SavedBoard, string?> arrangementProblem)
    {
        ArgumentNullException.ThrowIfNull(arrangementProblem);
        Load();
        if (!boards.TryGetValue(key, out var saved))
        {
            return null;
        }

        var problem = SavedBoardCheck.Problem(saved, kind, picture) ?? arrangementProblem(saved);
        if (problem == null)
        {
            return saved;
        }

        Log($"Saved board ({key}) dropped: {problem}; the board starts afresh.");
        Forget(key);
        return null;
    }

    public bool Has(BoardKey key) => boards.ContainsKey(key);

    /// <summary>Keeps the board's arrangement in place of the one it had.</summary>
    public void Keep(SavedBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        boards[board.Key] = board;
        Write(board.Key, board);
    }

    /// <summary>Takes the board out, if it is there.</summary>
    public void Forget(BoardKey key)
    {
        if (boards.Remove(key))
        {
            Write(key, null);
        }
    }

    /// <summary>Another profile plays now: its boards are read in place of those before.</summary>
    public void FollowProfile()
    {
        boards = [];
        readFailureTold = false;
        ignoredTold = false;
        Load();
    }

    protected override void OnCreate()
    {
        if (instance == null || instance.SceneObject.IsDestroyed)
        {
            instance = this;
        }
        else if (instance != this)
        {
            Destroy(SceneObject);
            return;
        }

        KeepAcrossScenes(SceneObject);
        if (Engine.DataFolder is { } folder)
        {
            pending = SavedBoardsFile.PendingIn(folder);
            deferred = new DeferredSave(SavedBoardsFile.PathIn(folder) + SavedBoardsFile.LockSuffix, () => Merge(folder), TellFailure);
        }

        Load();
    }

    /// <summary>At the end of the game: changes still waiting for another game are left to the change file that holds them.</summary>
    protected override void OnDestroyed() => deferred?.Finish();

    // A file that cannot be read is told once a run; what can still be read of it is used.
    private void Load()
    {
        if (ProfileInPlay.Of(Engine).Folder is not { } folder)
        {
            return;
        }

        var path = SavedBoardsFile.PathIn(folder);
        var content = SavedBoardsFile.View(folder);
        if (content.Failure != null && !readFailureTold)
        {
            readFailureTold = true;
            var kept = content.State == SavedBoardsFileState.Damaged
                ? $"{content.Boards.Count} boards in it can still be read, and it is kept aside before the next change replaces it"
                : "the boards in it are not used, and it is left as it is";
            Log($"Saved boards file {path} is not used whole: {content.Failure}; {kept}.");
        }

        if (content.Ignored > 0 && !ignoredTold)
        {
            ignoredTold = true;
            Log($"Saved boards file {path}: {content.Ignored} entries name no board of the game and are left out.");
        }

        boards = content.Boards;
        SavedBoardsFile.Apply(unsaved, boards);
    }

    private void Write(BoardKey key, SavedBoard? board)
    {
        // A data folder that cannot be written was told of at start; the boards are kept for the run.
        if (ProfileInPlay.Of(Engine).Folder is not { } folder || !Engine.CanWriteDataFolder)
        {
            return;
        }

        unsaved[key] = board;
        var onDisk = SavedBoardsFile.Change(folder, unsaved, TimeSpan.Zero, Log, out var busy, out var failure);
        if (failure == null)
        {
            // Boards another game on the same folder left meanwhile show from now on too.
            boards = onDisk;
            unsaved.Clear();
            pending!.RemoveOwn();
            return;
        }

        try
        {
            pending!.Keep(SavedBoardsFile.WriteChanges(unsaved));
        }
        catch (Exception unkept) when (unkept is IOException or UnauthorizedAccessException)
        {
            failure = $"{failure}, and the changes could not be kept beside it either ({unkept.Message.TrimEnd('.')})";
        }

        if (busy)
        {
            deferred!.Request();
        }
        else
        {
            TellFailure(failure);
        }
    }

    private string? Merge(string folder)
    {
        SavedBoardsFile.ChangeHeld(folder, new Dictionary<BoardKey, SavedBoard?>(), Log, out var failure);
        if (failure == null)
        {
            Log($"The boards were saved to {SavedBoardsFile.PathIn(folder)} once another game let go of its lock.");
        }

        return failure;
    }

    private void TellFailure(string failure)
    {
        if (!failureTold)
        {
            failureTold = true;
            Log($"{failure}; later failures are not told again.");
        }
    }
}
