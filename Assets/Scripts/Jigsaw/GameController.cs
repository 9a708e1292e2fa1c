using System.Collections;
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Boards;
using PicturePuzzle.Scripts.Jigsaw;
using PicturePuzzle.Scripts.Naming;
using PicturePuzzle.Scripts.Progress;
using PicturePuzzle.Scripts.Settings;

/// <summary>
/// The jigsaw board: shows the chosen picture, deals a random piece set of the chosen size from a shuffled
/// waiting line into the slots, counts the pieces that land and records the finished puzzle. The larger sizes
/// have no slot row: their pieces all wait in the tray, a page at a time.
/// </summary>
[PinnedName(PinnedBy.Design)]
public class GameController : Component
{
    /// <summary>The size of a piece waiting in its slot, against its size on its place, unless the scene asks for more.</summary>
    public const float SlotScale = 0.55f;

    /// <summary>The name of the board's controller object.</summary>
    public const string ObjectName = "GameManager v1";

    /// <summary>A piece growing into its slot takes presses once it is drawn this near its full size there.</summary>
    public const float ReadyShare = 0.98f;

    /// <summary>How long a piece grows into its slot when the board plays calmly, without a spring.</summary>
    public const float CalmGrowSeconds = 0.8f;

    private const float GrowSeconds = 2f;

    public int pieceCount;
    public Sprite? puzzleSprite;
    public SpriteRenderer? board;
    public SceneObject? puzzleSet;
    public SceneObject[] pieceCount4PuzzleSets = [];
    public SceneObject[] pieceCount9PuzzleSets = [];
    public SceneObject[] pieceCount16PuzzleSets = [];
    public SceneObject[] pieceCount25PuzzleSets = [];
    public SceneObject[] pieceCount36PuzzleSets = [];
    public SceneObject[] pieceCount49PuzzleSets = [];
    public SceneObject[] pieceCount64PuzzleSets = [];
    public SceneObject[] pieceCount100PuzzleSets = [];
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

    /// <summary>The size pieces wait at in this scene's slots: <see cref="SlotScale"/>, or more where that would be too small to press.</summary>
    public float slotScale = SlotScale;

    /// <summary>Shown when the picture is complete; its button leads on to the next level.</summary>
    public SceneObject? nextButton;

    /// <summary>Shown when the board is brought back as the player left it.</summary>
    public SceneObject? welcomeBack;

    /// <summary>The way to deal the board afresh; it goes once the picture is complete.</summary>
    public SceneObject? startAgainButton;

    /// <summary>Where the pieces of the larger sizes wait, all of them, instead of a slot row and a line.</summary>
    public WaitingTray? tray;

    /// <summary>The size a piece waits at, against its size on its place: in the tray's places, or in the slots.</summary>
    public float WaitingScale => tray != null ? tray.PieceScale : slotScale;

    // The saved board's piece set, when a board is brought back.
    private int? wantedSet;
    private int dealtSet;
    private JigsawRecord? record;
    private PuzzleInPlay? puzzle;
    private PlaySettings settings = new();

    // Pieces growing into their slots that do not take presses yet.
    private readonly List<SceneObject> growing = new(48);

    public Sprite? LoadPuzzleSprite() => Engine.Resources.LoadSprite(Puzzle.PicturePath);

    public SceneObject? GetPuzzleSet(int pieceCountOfThePuzzle)
    {
        if (SizeOf(pieceCountOfThePuzzle) is not (var sets, var slots))
        {
            return null;
        }

        activePuzzlePiecesPositionSlots = slots;
        if (sets.Length == 0)
        {
            return null;
        }

        dealtSet = wantedSet is { } wanted && wanted >= 0 && wanted < sets.Length ? wanted : Random.Range(0, sets.Length);
        return Instantiate(sets[dealtSet]);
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
        if (tray != null)
        {
            tray.Deal(puzzlePiecesInLine);
            return;
        }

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
        var angle = DealAngle();
        puzzlePiece.Transform.EulerAngles = new Vector3(0, 0, angle);
        record?.Dealt(puzzlePiece, slotPosition, angle);
        GrowToWaitingSize(puzzlePiece, GrowSeconds);
        inLinePuzzlePieces.RemoveAt(0);
    }

    /// <summary>
    /// Grows a dealt piece to the size it waits at, with a spring or, on a calm board, a plain glide; it takes
    /// presses as soon as it is drawn at that size.
    /// </summary>
    public void GrowToWaitingSize(SceneObject piece, float seconds)
    {
        var size = new Vector3(WaitingScale);
        var grow = settings.Calm
            ? Tweens.ScaleTo(piece, size, Math.Min(seconds, CalmGrowSeconds)).SetEase(Ease.EaseOutQuad)
            : Tweens.ScaleTo(piece, size, seconds).SetEase(Ease.Spring);
        grow.OnComplete(nameof(ActivateCollider), SceneObject, piece);
        growing.Add(piece);
    }

    /// <summary>The angle a dealt piece waits at, in whole degrees: in a slot or in the tray.</summary>
    public int DealAngle()
    {
        // Drawn whatever the setting, so that a seed deals the same board either way.
        var angle = Random.Range(0, 360);
        return settings.PiecesWaitUpright ? 0 : angle;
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
        if (tray != null)
        {
            tray.Landed(lastPuzzlePieceSlotPosition);
        }
        else
        {
            record?.Landed(lastPuzzlePieceSlotPosition);
        }

        if (correctPieceCount == pieceCount)
        {
            Puzzle.RecordWin();
            soundManager?.PlaySound(1);
            endParticle?.SetActive(true);
            nextButton?.SetActive(true);
            startAgainButton?.SetActive(false);
            return;
        }

        if (puzzlePiecesInLine.Count > 0)
        {
            SetAPuzzlePieceToSlot(puzzlePiecesInLine[0], lastPuzzlePieceSlotPosition, puzzlePiecesInLine);
        }

        Save();
        InputController.disableInput = false;
    }

    /// <summary>A piece was sent back to its slot, where it comes to lie at the angle.</summary>
    public void PieceSentBack(SceneObject piece, int angle)
    {
        record?.SentBack(piece, angle);
        Save();
    }

    /// <summary>Bound to the start-again button, once the player has said yes: forgets the board as it was and deals it afresh.</summary>
    public void StartAgain() => Puzzle.StartAgain();

    /// <summary>Bound to the button shown on a finished picture: on to the next level, or back to the menu after the last.</summary>
    public void NextLevel()
    {
        if (Puzzle.TryLeave())
        {
            StartRoutine(LoadDelay());
        }
    }

    public void BackToMenu()
    {
        if (!Puzzle.TryLeave())
        {
            return;
        }

        soundManager?.PlaySound(2);
        Puzzle.LoadMenu();
    }

    [PinnedName(PinnedBy.Design)]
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
        settings = PlaySettings.Of(Engine);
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

        var key = Puzzle.Key;
        var picture = Engine.Resources.Fingerprint(Puzzle.PicturePath);
        var saved = CheckedSave(key, picture);
        wantedSet = saved?.Set;
        puzzleSet = GetPuzzleSet(pieceCount);
        if (puzzleSet == null)
        {
            Log("puzzleSet is null,check the pieceCount - back to menu");
            return;
        }

        SetPuzzlePiecesProperties(puzzleSet);
        SetPuzzlePiecesForPreGame(puzzleSet);
        var pieces = new SceneObject[puzzleSet.Transform.ChildCount];
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = puzzleSet.Transform.GetChild(i).SceneObject;
        }

        record = tray != null
            ? new JigsawRecord(key, picture, dealtSet, pieces, pieces.Length)
            : new JigsawRecord(key, picture, dealtSet, pieces, [.. activePuzzlePiecesPositionSlots.Select(slot => slot.Position)]);
        tray?.Begin(this, record);
        if (saved != null)
        {
            var slots = activePuzzlePiecesPositionSlots;
            record.BringBack(saved, puzzlePiecesInLine, deactivePuzzlePiecesPosition?.Position ?? Vector3.Zero, tray != null ? tray.Lay : (slot, piece, angle) => LayInSlot(piece, slots[slot].Position, angle));
            tray?.Deal(puzzlePiecesInLine);
            correctPieceCount = record.PlacedCount;
            welcomeBack?.SetActive(true);
            if (settings.PiecesWaitUpright)
            {
                StandWaitingPiecesUpright(pieces);
            }
        }
        else
        {
            PlaceThePuzzlePiecesToSlots();
        }

        InputController.disableInput = false;
    }

    /// <summary>A piece takes presses as soon as it is drawn at its full size in its slot, before its spring has settled.</summary>
    protected override void OnUpdate()
    {
        for (var i = growing.Count - 1; i >= 0; i--)
        {
            // A tray piece put out of sight on another page grows again when its page comes.
            if (!growing[i].ActiveInHierarchy)
            {
                growing.RemoveAt(i);
            }
            else if (growing[i].Transform.LocalScale.X >= WaitingScale * ReadyShare)
            {
                ActivateCollider(growing[i]);
                growing.RemoveAt(i);
            }
        }
    }

    /// <summary>A board brought back as it was left, after "pieces wait upright" was set, stands its waiting pieces upright.</summary>
    private void StandWaitingPiecesUpright(SceneObject[] pieces)
    {
        // Landed pieces are upright already, and those still in the line get their angle when they are dealt.
        foreach (var piece in pieces)
        {
            piece.Transform.EulerAngles = Vector3.Zero;
            record?.SentBack(piece, 0);
        }
    }

    // Made at the first need, once the start has taken the piece count.
    private PuzzleInPlay Puzzle => puzzle ??= new PuzzleInPlay(Engine, GameScene.Jigsaw, BoardKey.OfChoices(pieceCount));

    /// <summary>The sets and the slot row of a piece count; 25 pieces wait in the 16 slots, the larger sizes in the tray.</summary>
    private (SceneObject[] Sets, Transform[] Slots)? SizeOf(int count) => count switch
    {
        4 => (pieceCount4PuzzleSets, active4PuzzlePiecesPositionSlots),
        9 => (pieceCount9PuzzleSets, active9PuzzlePiecesPositionSlots),
        16 => (pieceCount16PuzzleSets, active16PuzzlePiecesPositionSlots),
        25 => (pieceCount25PuzzleSets, active16PuzzlePiecesPositionSlots),
        36 => (pieceCount36PuzzleSets, []),
        49 => (pieceCount49PuzzleSets, []),
        64 => (pieceCount64PuzzleSets, []),
        100 => (pieceCount100PuzzleSets, []),
        _ => null,
    };

    /// <summary>A piece of a brought-back board, lying in its slot at its angle and ready to be picked up.</summary>
    private void LayInSlot(SceneObject piece, Vector3 slotPosition, int angle)
    {
        piece.GetComponent<PuzzlePieceProperties>()?.SetPieceToSlot(slotPosition);
        piece.Transform.LocalScale = new Vector3(slotScale);
        piece.Transform.EulerAngles = new Vector3(0, 0, angle);
        InputController.SetColliderEnabled(piece, true);
    }

    /// <summary>
    /// The saved arrangement of the board, when there is one that fits this picture, these sets and slots;
    /// one that does not is dropped, before anything is drawn, so that the board deals as a new one would.
    /// </summary>
    private JigsawArrangement? CheckedSave(BoardKey key, string picture) =>
        SavedBoards.instance?.Find(key, SavedBoard.JigsawKind, picture, saved => SizeOf(pieceCount) is (var sets, var slots)
            ? JigsawRecord.Problem(saved.Jigsaw, sets, tray != null ? pieceCount : slots.Length)
            : "the board has no pieces of its size")?.Jigsaw;

    // Only a board with a piece on its place is worth coming back to.
    private void Save()
    {
        if (record is { HasProgress: true })
        {
            SavedBoards.instance?.Keep(record.ToSaved(puzzlePiecesInLine));
        }
    }

    private IEnumerator LoadDelay()
    {
        yield return Wait.ForSeconds(2f);
        Log(mainMenu.gameLevel);
        Puzzle.LoadNext();
    }
}
