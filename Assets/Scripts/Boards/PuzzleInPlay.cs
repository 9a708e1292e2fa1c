using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scripts.Boards;

/// <summary>
/// The puzzle a board plays, fixed when the board opens: which one it is, where its picture lies, and the one way
/// each to record its win, to deal it afresh and to leave it. Only the first way out is taken: a second press of
/// back, Esc, next or start again while the curtain closes would load a scene once more.
/// </summary>
public sealed class PuzzleInPlay
{
    private readonly GameEngine engine;
    private bool leaving;

    public PuzzleInPlay(GameEngine engine, GameScene board, BoardKey key)
    {
        ArgumentNullException.ThrowIfNull(engine);
        this.engine = engine;
        Board = board;
        Key = key;
    }

    /// <summary>The scene of the board that plays it.</summary>
    public GameScene Board { get; }

    public BoardKey Key { get; }

    public string PicturePath => PuzzleTable.PicturePath(Key.Character, Key.Level);

    /// <summary>
    /// Marks the puzzle done on the picture it showed, which the progress keeps at once, and forgets the board as it
    /// was left. The save file keeps the painted picture's four sizes; every other mark, a larger size or an own
    /// picture's, goes to the marks file beside it, so that an own picture starts with none of the painted one's.
    /// </summary>
    public void RecordWin()
    {
        var picture = engine.Resources.Fingerprint(PicturePath);
        if (PuzzleMarks.InSaveFile(Key, picture))
        {
            DataManager.instance?.SetData(Key.Character, Key.Level - 1, DataManager.ProgressIndex(Key.Pieces), Key.Version);
        }
        else
        {
            DataManager.instance?.SetMark(Key, picture);
        }

        SavedBoards.instance?.Forget(Key);
    }

    /// <summary>Claims the one way out; false when the player is already on the way.</summary>
    public bool TryLeave()
    {
        if (leaving)
        {
            return false;
        }

        leaving = true;
        return true;
    }

    /// <summary>Once the player has said yes: forgets the board as it was and deals it afresh.</summary>
    public void StartAgain()
    {
        if (!TryLeave())
        {
            return;
        }

        SavedBoards.instance?.Forget(Key);
        soundMusic.Find(engine)?.clickSound();
        SceneLoads.Load(engine, Board);
    }

    /// <summary>To the menu, which opens on the level page the puzzle was chosen on.</summary>
    public void LoadMenu()
    {
        mainMenu.backFromGame = true;
        SceneLoads.Load(engine, GameScene.Menu);
    }

    /// <summary>On to the character's next picture on the same board, or to the menu after its last.</summary>
    public void LoadNext() => SceneLoads.Load(engine, LevelRoute.Next(Board));
}
