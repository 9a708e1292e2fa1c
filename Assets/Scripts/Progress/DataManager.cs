using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;
using PicturePuzzle.Scripts.Profiles;
using PicturePuzzle.Scripts.Progress;

/// <summary>
/// The progress store: one completion flag per game version, character, level and piece count, read from
/// "GamePrefs.dat" when the manager is created and written back when it is destroyed, and beside it the marks
/// the save file has no flag for (<see cref="PuzzleMarks"/>). A new mark is also saved at once (into the files, or
/// beside them while another game holds their lock), so that a crash or a killed game loses no finished puzzle,
/// and every save keeps the puzzles that another game on the same data folder has finished. The files are those
/// of the profile in play.
/// </summary>
[PinnedName(PinnedBy.Design)]
public class DataManager : Component
{
    public static DataManager? instance;

    public Data Data;

    /// <summary>The puzzles done that the save file has no flag for: the larger sizes, and every size of an own picture.</summary>
    public PuzzleMarks Marks = new();

    private ProgressStore? store;

    /// <summary>The flag slot of a piece count in the progress record.</summary>
    public static int ProgressIndex(int count) => ProgressIndexOf(count) ?? 0;

    /// <summary>The flag slot of a piece count the save file keeps (4, 9, 16, 25), or null for any other count.</summary>
    public static int? ProgressIndexOf(int count) => count switch
    {
        4 => 0,
        9 => 1,
        16 => 2,
        25 => 3,
        _ => null,
    };

    public bool GetData(int charIndex, int GameLevel, int pieceCountGameProp, int gameVersion) =>
        ProgressRecord.GetData(in Data, charIndex, GameLevel, pieceCountGameProp, gameVersion);

    public void SetData(int charIndex, int GameLevel, int pieceCountGameProp, int gameVersion)
    {
        ProgressRecord.SetData(ref Data, charIndex, GameLevel, pieceCountGameProp, gameVersion);
        SaveData();
    }

    /// <summary>Whether the puzzle on the picture is done, wherever its mark is kept.</summary>
    public bool IsDone(BoardKey key, string picture) => PuzzleMarks.InSaveFile(key, picture)
        ? GetData(key.Character, key.Level - 1, ProgressIndex(key.Pieces), key.Version)
        : Marks.Has(key, picture);

    /// <summary>Keeps the mark of a puzzle the save file has no flag for, and saves at once.</summary>
    public void SetMark(BoardKey key, string picture)
    {
        if (Marks.Add(key, picture))
        {
            SaveData();
        }
    }

    /// <summary>
    /// Reads the file, or builds the all-false table when there is none; a damaged file is set aside and
    /// leaves the record as it was; something that is not a file, or a file the game may not read, gives the
    /// all-false table (and for the first, no saving). The marks waiting beside the file are taken in each time,
    /// and the marks file beside it is read too.
    /// </summary>
    public void LoadData()
    {
        var content = Store.Load();
        if (content.State == ProgressFileState.Unreadable)
        {
            ProgressRecord.KeepDone(ref Data, content.Data);
        }
        else
        {
            Data = content.Data;
        }

        Marks = Store.LoadMarks();
    }

    /// <summary>Writes the record, keeping every puzzle that another game on the same folder has finished meanwhile.</summary>
    public void SaveData() => Store.Save(ref Data, Marks);

    /// <summary>Another profile plays now: its record is read in place of the one before, which is already saved.</summary>
    public void FollowProfile()
    {
        store = null;
        Data = default;
        LoadData();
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
        }

        KeepAcrossScenes(SceneObject);
        LoadData();
    }

    protected override void OnDestroyed()
    {
        SaveData();
        Store.Finish();
    }

    private ProgressStore Store => store ??= new ProgressStore(ProfileInPlay.Of(Engine).Folder, Engine.CanWriteDataFolder, Engine.Log.Warn, Engine.Log.Write);
}
