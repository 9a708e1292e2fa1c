using System.Collections;
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scripts.Tray;

/// <summary>
/// What both tray boards share: the player's picture on the board, twelve tray places on two sides of
/// three rows, the pieces shuffled and dealt onto them (the rest wait), the win check and the way back.
/// A board says what its pieces are (<typeparamref name="TPiece"/>) and how one goes onto a place.
/// </summary>
public abstract class TrayBoard<TPiece> : Component, ITrayBoard
    where TPiece : class
{
    public const int PlaceCount = 12;

    public SceneObject? board;
    public int pieceCount = 4;
    public bool[] victory = [];
    public SceneObject? sprites4Parent;
    public SceneObject?[] spritePlaces = new SceneObject?[PlaceCount];
    public SceneObject? destinations4Parent;
    public SceneObject? destinations9Parent;
    public SceneObject? destinations16Parent;
    public SceneObject? destinations25Parent;
    public SceneObject?[] destinations4 = new SceneObject?[4];
    public SceneObject?[] destinations9 = new SceneObject?[9];
    public SceneObject?[] destinations16 = new SceneObject?[16];
    public SceneObject?[] destinations25 = new SceneObject?[25];
    public Vector2[] pieceStartPos = [];
    public List<TPiece> slicedSprites = [];
    public int[] indexes = [];
    public SceneObject? particle;
    public SceneObject? winScreen;
    public SceneObject? guideFinger;
    public SceneObject? backButton;
    public starter? s1;

    protected Texture? currentImage;
    protected Sprite? boardSptrite;
    protected List<SceneObject> incorrectPieces = [];

    public int PieceCount => pieceCount;

    public float TrayScale => MathF.Sqrt(pieceCount) / 10f * 2.2f;

    public SceneObject?[] Destinations => DestinationsOf(pieceCount);

    public Vector2[] PieceStartPos => pieceStartPos;

    public bool[] Victory => victory;

    public int[] Indexes => indexes;

    public int WaitingCount => slicedSprites.Count;

    /// <summary>The place of dealing turn k: place 0 of every row first, alternating sides, row by row.</summary>
    public static (int Side, int Row, int PlaceInRow) PlaceOf(int k) => (k % 2, k / 2 % 3, k / 6);

    public void victoryCheck()
    {
        var solved = true;
        foreach (var flag in victory)
        {
            solved &= flag;
        }

        // A won board has no unsolved place left, so no hint can point at one.
        incorrectPieces.Clear();
        if (solved)
        {
            win();
            return;
        }

        foreach (var place in spritePlaces)
        {
            if (place?.GetComponent<BoxCollider3D>() is { Enabled: true })
            {
                incorrectPieces.Add(place);
            }
        }
    }

    public void returnMenu()
    {
        mainMenu.backFromGame = true;
        SceneLoads.LoadNow(Engine, GameScene.Menu);
    }

    public abstract void BringInNext(SceneObject arrival);

    protected override void OnStart()
    {
        pieceCount = mainMenu.difficultyLevel;
        OnPieceCountTaken();
        FillDestinations();
        spritePlaces = new SceneObject?[PlaceCount];
        for (var k = 0; k < PlaceCount; k++)
        {
            var (side, row, placeInRow) = PlaceOf(k);
            spritePlaces[k] = sprites4Parent?.Transform.GetChild(side).GetChild(row).GetChild(placeInRow).SceneObject;
        }

        var path = PuzzleTable.PicturePath(mainMenu.currentLevelIndex, mainMenu.gameLevel);
        currentImage = Engine.Resources.LoadTexture(path);
        boardSptrite = Engine.Resources.LoadSprite(path);
        pieceStartPos = new Vector2[pieceCount];
        victory = new bool[pieceCount];
        if (board != null)
        {
            board.SetActive(true);
            board.GetComponent<SpriteRenderer>()!.Sprite = boardSptrite;
        }

        Slice(pieceCount);
        backButton?.SetActive(true);
        victoryCheck();
    }

    protected virtual void OnPieceCountTaken()
    {
    }

    protected abstract void Slice(int piece);

    /// <summary>Puts a piece on a tray place; the place then stands for the piece.</summary>
    protected abstract void PutOnPlace(SceneObject place, TPiece piece);

    protected virtual void WriteDealLog() => Log(spritePlaces.Length);

    protected void Place()
    {
        WriteDealLog();
        indexes = new int[slicedSprites.Count];
        for (var i = 0; i < indexes.Length; i++)
        {
            indexes[i] = i;
        }

        for (var i = 0; i < slicedSprites.Count; i++)
        {
            var r = Random.Range(0, slicedSprites.Count);
            (indexes[i], indexes[r]) = (indexes[r], indexes[i]);
            (slicedSprites[i], slicedSprites[r]) = (slicedSprites[r], slicedSprites[i]);
        }

        for (var i = 0; i < spritePlaces.Length && slicedSprites.Count > 0; i++)
        {
            var place = spritePlaces[i]!;
            PutOnPlace(place, slicedSprites[0]);
            place.AddComponent<BoxCollider3D>().IsTrigger = true;
            place.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}x{0} ({1})", pieceCount, indexes[i]);
            place.Transform.EulerAngles = new Vector3(0, 0, TrayTilt.Resting(Engine, Random.Range(-30f, 30f)));
            var scale = TrayScale;
            place.Transform.LocalScale = new Vector3(scale, scale, scale);
            var home = place.Transform.Position;
            pieceStartPos[indexes[i]] = new Vector2(home.X, home.Y);
            slicedSprites.RemoveAt(0);
        }
    }

    /// <summary>The destination parent of a piece count; counts other than 4, 9 and 16 use the 25 spots.</summary>
    protected SceneObject? DestinationParentOf(int count) => count switch
    {
        4 => destinations4Parent,
        9 => destinations9Parent,
        16 => destinations16Parent,
        _ => destinations25Parent,
    };

    private SceneObject?[] DestinationsOf(int count) => count switch
    {
        4 => destinations4,
        9 => destinations9,
        16 => destinations16,
        _ => destinations25,
    };

    private void FillDestinations()
    {
        var parent = DestinationParentOf(pieceCount);
        var spots = DestinationsOf(pieceCount);
        for (var i = 0; i < spots.Length && parent != null; i++)
        {
            spots[i] = parent.Transform.GetChild(i).SceneObject;
        }
    }

    private void win()
    {
        soundMusic.Find(Engine)?.winSound();
        if (particle != null)
        {
            // The effect may wait in the scene switched off rather than as a template.
            Instantiate(particle, Vector3.Zero, Vector3.Zero).SetActive(true);
        }

        StartRoutine(winDelay());
    }

    private IEnumerator winDelay()
    {
        yield return Wait.ForSeconds(3f);
        mainMenu.backFromGame = true;
    }
}
