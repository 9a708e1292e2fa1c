using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// The boards left unfinished, kept for the whole run and in "boards.json": a board puts its arrangement
/// here after every change, finds it here when it is opened again, and takes it out when it is finished or
/// started again. The file is the one of the profile in play. Without a data folder, or one that cannot be
/// written, the boards are kept for the run only.
/// </summary>
public class SavedBoards : Component
{
    public static SavedBoards? instance;

    private Dictionary<BoardKey, SavedBoard> boards = [];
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
        Load();
    }

    // A file that cannot be read is told once a run, and leaves the boards as they were.
    private void Load()
    {
        if (ProfileInPlay.Of(Engine).Folder is not { } folder)
        {
            return;
        }

        var path = SavedBoardsFile.PathIn(folder);
        var content = SavedBoardsFile.Read(path);
        if (content.Failure != null)
        {
            if (!readFailureTold)
            {
                readFailureTold = true;
                Log($"Saved boards file {path} is not used: {content.Failure}; the boards in it are dropped.");
            }

            return;
        }

        if (content.Ignored > 0 && !ignoredTold)
        {
            ignoredTold = true;
            Log($"Saved boards file {path}: {content.Ignored} entries name no board of the game and are left out.");
        }

        boards = content.Boards;
    }

    private void Write(BoardKey key, SavedBoard? board)
    {
        // A data folder that cannot be written was told of at start; the boards are kept for the run.
        if (ProfileInPlay.Of(Engine).Folder is not { } folder || !Engine.CanWriteDataFolder)
        {
            return;
        }

        var onDisk = SavedBoardsFile.Change(folder, key, board, out var failure);
        if (failure == null)
        {
            // Boards another game on the same folder left meanwhile show from now on too.
            boards = onDisk;
        }
        else if (!failureTold)
        {
            failureTold = true;
            Log($"{failure}; later failures are not told again.");
        }
    }
}
