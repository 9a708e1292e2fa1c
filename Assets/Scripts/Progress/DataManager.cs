using PicturePuzzle.Engine;

/// <summary>
/// The progress store: one completion flag per game version, character, level and piece count, read from
/// "GamePrefs.dat" when the manager is created and written back when it is destroyed. A new mark is also
/// written at once, so that a crash or a killed game loses no finished puzzle.
/// </summary>
public class DataManager : Component
{
    public static DataManager? instance;

    public Data Data;

    /// <summary>The flag slot of a piece count in the progress record.</summary>
    public static int ProgressIndex(int count) => count switch
    {
        9 => 1,
        16 => 2,
        25 => 3,
        _ => 0,
    };

    public bool GetData(int charIndex, int GameLevel, int pieceCountGameProp, int gameVersion) =>
        ProgressRecord.GetData(in Data, charIndex, GameLevel, pieceCountGameProp, gameVersion);

    public void SetData(int charIndex, int GameLevel, int pieceCountGameProp, int gameVersion)
    {
        ProgressRecord.SetData(ref Data, charIndex, GameLevel, pieceCountGameProp, gameVersion);
        SaveData();
    }

    /// <summary>Reads the file, or builds the all-false table when there is none; a damaged file is set aside and leaves the record as it was.</summary>
    public void LoadData()
    {
        var folder = Engine.DataFolder;
        if (folder == null)
        {
            Data = DefaultProgressTable.Build();
            return;
        }

        var content = ProgressFile.Load(folder, Engine.Log.Warn);
        switch (content.State)
        {
            case ProgressFileState.Missing:
                Data = DefaultProgressTable.Build();
                break;
            case ProgressFileState.Read:
                Data = content.Data;
                break;
        }
    }

    public void SaveData()
    {
        var folder = Engine.DataFolder;
        if (folder != null)
        {
            ProgressFile.Save(folder, in Data, Engine.Log.Warn);
        }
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

    protected override void OnDestroyed() => SaveData();
}
