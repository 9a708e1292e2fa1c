using System.Collections;
using System.Numerics;
using PicturePuzzle.Engine;

/// <summary>
/// The jigsaw board: shows the chosen picture, deals a random piece set of the chosen size from a shuffled
/// waiting line into the slots, counts the pieces that land and records the finished puzzle.
/// </summary>
public class GameController : Component
{
    public int pieceCount;
    public Sprite? puzzleSprite;
    public SpriteRenderer? board;
    public SceneObject? puzzleSet;
    public SceneObject[] pieceCount4PuzzleSets = [];
    public SceneObject[] pieceCount9PuzzleSets = [];
    public SceneObject[] pieceCount16PuzzleSets = [];
    public SceneObject[] pieceCount25PuzzleSets = [];
    public List<SceneObject> puzzlePiecesInLine = [];
    public List<SceneObject> temp = [];
    public Transform[] activePuzzlePiecesPositionSlots = [];
    public Transform[] active4PuzzlePiecesPositionSlots = [];
    public Transform[] active9PuzzlePiecesPositionSlots = [];
    public Transform[] active16PuzzlePiecesPositionSlots = [];
    public Transform? deactivePuzzlePiecesPosition;
    public int correctPieceCount;
    public SceneObject? endParticle;
    public SoundManager? soundManager;

    /// <summary>Shown when the picture is complete; its button leads on to the next level.</summary>
    public SceneObject? nextButton;

    // Set by the first way out; further presses of back, Esc or next would load a scene once more.
    private bool leaving;

    public Sprite? LoadPuzzleSprite() =>
        Engine.Resources.LoadSprite($"Images/{mainMenu.currentLevelIndex}/{mainMenu.gameLevel}");

    public SceneObject? GetPuzzleSet(int pieceCountOfThePuzzle)
    {
        SceneObject[] sets;
        switch (pieceCountOfThePuzzle)
        {
            case 4:
                sets = pieceCount4PuzzleSets;
                activePuzzlePiecesPositionSlots = active4PuzzlePiecesPositionSlots;
                break;
            case 9:
                sets = pieceCount9PuzzleSets;
                activePuzzlePiecesPositionSlots = active9PuzzlePiecesPositionSlots;
                break;
            case 16:
                sets = pieceCount16PuzzleSets;
                activePuzzlePiecesPositionSlots = active16PuzzlePiecesPositionSlots;
                break;
            case 25:
                sets = pieceCount25PuzzleSets;
                activePuzzlePiecesPositionSlots = active16PuzzlePiecesPositionSlots;
                break;
            default:
                return null;
        }

        return sets.Length == 0 ? null : Instantiate(sets[Random.Range(0, sets.Length)]);
    }

    public void SetPuzzlePiecesProperties(SceneObject puzzleSetOfThePieces)
    {
        ArgumentNullException.ThrowIfNull(puzzleSetOfThePieces);
        for (var i = 0; i < puzzleSetOfThePieces.Transform.ChildCount; i++)
        {
            puzzleSetOfThePieces.Transform.GetChild(i).SceneObject.GetComponent<PuzzlePieceProperties>()?.SetThePieceSprite(puzzleSprite);
        }
    }

    public void SetPuzzlePiecesForPreGame(SceneObject puzzleSetOfThePieces)
    {
        ArgumentNullException.ThrowIfNull(puzzleSetOfThePieces);
        var parking = deactivePuzzlePiecesPosition?.Position ?? Vector3.Zero;
        for (var i = 0; i < puzzleSetOfThePieces.Transform.ChildCount; i++)
        {
            var piece = puzzleSetOfThePieces.Transform.GetChild(i).SceneObject;
            puzzlePiecesInLine.Add(piece);
            piece.Transform.Position = parking;
        }
    }

    public void PlaceThePuzzlePiecesToSlots()
    {
        ShuffleList();
        for (var i = 0; i < activePuzzlePiecesPositionSlots.Length && puzzlePiecesInLine.Count > 0; i++)
        {
            SetAPuzzlePieceToSlot(puzzlePiecesInLine[0], activePuzzlePiecesPositionSlots[i].Position, puzzlePiecesInLine);
        }
    }

    public void ShuffleList()
    {
        temp = [];
        while (puzzlePiecesInLine.Count > 0)
        {
            var k = Random.Range(0, puzzlePiecesInLine.Count);
            temp.Add(puzzlePiecesInLine[k]);
            puzzlePiecesInLine.RemoveAt(k);
        }

        puzzlePiecesInLine = temp;
    }

    public void SetAPuzzlePieceToSlot(SceneObject puzzlePiece, Vector3 slotPosition, List<SceneObject> inLinePuzzlePieces)
    {
        ArgumentNullException.ThrowIfNull(puzzlePiece);
        ArgumentNullException.ThrowIfNull(inLinePuzzlePieces);
        puzzlePiece.GetComponent<PuzzlePieceProperties>()?.SetPieceToSlot(slotPosition);
        var collider = puzzlePiece.GetComponent<BoxCollider2D>();
        if (collider != null)
        {
            collider.Enabled = false;
        }

        puzzlePiece.Transform.LocalScale = Vector3.Zero;
        puzzlePiece.Transform.EulerAngles = new Vector3(0, 0, Random.Range(0, 360));
        Tweens.ScaleTo(puzzlePiece, new Vector3(0.55f), 2f).SetEase(Ease.Spring).OnComplete(nameof(ActivateCollider), SceneObject, puzzlePiece);
        inLinePuzzlePieces.RemoveAt(0);
    }

    public void ActivateCollider(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var collider = obj.GetComponent<BoxCollider2D>();
        if (collider != null)
        {
            collider.Enabled = true;
        }
    }

    public void UpdatePuzzle(Vector3 lastPuzzlePieceSlotPosition)
    {
        soundManager?.PlaySound(0);
        correctPieceCount++;
        if (correctPieceCount == pieceCount)
        {
            DataManager.instance?.SetData(mainMenu.currentLevelIndex, mainMenu.gameLevel - 1, DataManager.ProgressIndex(pieceCount), mainMenu.gameVersion);
            soundManager?.PlaySound(1);
            endParticle?.SetActive(true);
            nextButton?.SetActive(true);
            return;
        }

        if (puzzlePiecesInLine.Count > 0)
        {
            SetAPuzzlePieceToSlot(puzzlePiecesInLine[0], lastPuzzlePieceSlotPosition, puzzlePiecesInLine);
        }

        InputController.disableInput = false;
    }

    /// <summary>Bound to the button shown on a finished picture: on to the next level, or back to the menu after the last.</summary>
    public void NextLevel()
    {
        if (leaving)
        {
            return;
        }

        leaving = true;
        StartRoutine(LoadDelay());
    }

    public void BackToMenu()
    {
        if (leaving)
        {
            return;
        }

        leaving = true;
        soundManager?.PlaySound(2);
        mainMenu.backFromGame = true;
        Managers.LoadingController?.Load("main");
    }

    public void Test()
    {
        mainMenu.difficultyLevel = 16;
        mainMenu.gameLevel = 1;
    }

    protected override void OnCreate()
    {
        puzzlePiecesInLine = [];
        soundManager = GetComponent<SoundManager>();
    }

    protected override void OnStart()
    {
        Managers.LoadingController?.PostLoad();
        pieceCount = mainMenu.difficultyLevel;
        puzzleSprite = LoadPuzzleSprite();
        if (puzzleSprite == null)
        {
            Log("puzzleSprite is null - back to menu");
            return;
        }

        if (board != null)
        {
            board.Sprite = puzzleSprite;
        }

        puzzleSet = GetPuzzleSet(pieceCount);
        if (puzzleSet == null)
        {
            Log("puzzleSet is null,check the pieceCount - back to menu");
            return;
        }

        SetPuzzlePiecesProperties(puzzleSet);
        SetPuzzlePiecesForPreGame(puzzleSet);
        PlaceThePuzzlePiecesToSlots();
        InputController.disableInput = false;
    }

    private IEnumerator LoadDelay()
    {
        yield return Wait.ForSeconds(2f);
        Log(mainMenu.gameLevel);
        Managers.LoadingController?.Load(LevelRoute.Next("puzzle v1"));
    }
}
