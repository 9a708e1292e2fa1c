using System.Collections;
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Boards;
using PicturePuzzle.Scripts.Naming;
using PicturePuzzle.Scripts.Progress;
using PicturePuzzle.Scripts.Rotation;
using PicturePuzzle.Scripts.Settings;

/// <summary>
/// The rotation board: cuts the chosen picture into an n × n grid of tiles that start turned, counts the
/// upright tiles after every turn, fills the progress bar, records a finished picture and celebrates it.
/// A guide hand points once at a turned tile when the player has not touched the screen for a while.
/// </summary>
[PinnedName(PinnedBy.Design)]
public class imageSlicer2 : Component
{
    /// <summary>The board's template; the scene's starter makes the board as a copy of it.</summary>
    public const string TemplateName = "GameManager v2";

    public const string ObjectName = TemplateName + GameEngine.CloneSuffix;

    /// <summary>Seconds without a press before the guide hand comes.</summary>
    public const float IdleSeconds = 5f;

    // The faded hand is gone once its alpha no longer shows in an 8-bit channel.
    private const float InvisibleAlpha = 0.5f / 255f;

    public int pieceCount = 4;
    public int oldRnd = 101;
    public SceneObject? destinations4Parent;
    public SceneObject? destinations9Parent;
    public SceneObject? destinations16Parent;
    public SceneObject? destinations25Parent;
    public SceneObject? destinations36Parent;
    public SceneObject? destinations49Parent;
    public SceneObject? destinations64Parent;
    public SceneObject? destinations100Parent;
    public SceneObject?[] destinations4 = new SceneObject?[4];
    public SceneObject?[] destinations9 = new SceneObject?[9];
    public SceneObject?[] destinations16 = new SceneObject?[16];
    public SceneObject?[] destinations25 = new SceneObject?[25];
    public SceneObject?[] destinations36 = new SceneObject?[36];
    public SceneObject?[] destinations49 = new SceneObject?[49];
    public SceneObject?[] destinations64 = new SceneObject?[64];
    public SceneObject?[] destinations100 = new SceneObject?[100];
    public Slider? slider;
    public int sliderValue;
    public Texture? currentImage;
    public Transform? particle;
    public bool guided;
    public bool fingerScale;
    public float lastClickTime = 1f;
    public SceneObject? chosen;
    public bool guideRun;
    public SceneObject? guideFinger;
    public List<SceneObject> incorrectPieces = [];
    public SceneObject? backButton;
    public starter2? s2;

    /// <summary>Shown when the board is brought back as the player left it.</summary>
    public SceneObject? welcomeBack;

    /// <summary>The way to deal the board afresh; it goes once the picture is complete.</summary>
    public SceneObject? startAgainButton;

    private bool won;
    private bool waitUpright;
    private PuzzleInPlay? puzzle;

    // Each tile's angle as it is once its turn, if any, has ended; what a saved board keeps.
    private int[] tileAngles = [];
    private int[]? savedAngles;
    private string picture = string.Empty;

    /// <summary>The pieces of the grid for a piece count, in grid order, or null for a count without a grid.</summary>
    public SceneObject?[]? GridOf(int count) => count switch
    {
        4 => destinations4,
        9 => destinations9,
        16 => destinations16,
        25 => destinations25,
        36 => destinations36,
        49 => destinations49,
        64 => destinations64,
        100 => destinations100,
        _ => null,
    };

    /// <summary>The board on show, found by its name as its tiles find it.</summary>
    public static imageSlicer2? Find(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Find(ObjectName)?.GetComponent<imageSlicer2>();
    }

    /// <summary>Whether a tile stands upright: at rest, within 2 degrees above 0.</summary>
    public static bool IsUpright(SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(piece);

        // A tile still turning is on its way away from the angle it shows, so it cannot finish the picture.
        if (piece.GetComponent<pieceMover2>() is { IsTurning: true })
        {
            return false;
        }

        return piece.Transform.EulerAngles.Z % 360f < 2f;
    }

    public void Slice(int piece)
    {
        if (currentImage == null)
        {
            return;
        }

        var block = BoardPicture.Block(currentImage);
        var n = PuzzleTable.GridSide(piece);
        var side = BoardPicture.Side / (float)n;
        Log(side);
        var grid = GridOf(piece);
        if (grid == null)
        {
            return;
        }

        for (var p = 0; p < n; p++)
        {
            for (var q = 0; q < n; q++)
            {
                var target = grid[(p * n) + q];
                var renderer = target?.GetComponent<SpriteRenderer>();
                if (target == null || renderer == null)
                {
                    continue;
                }

                renderer.Sprite = new Sprite(block, new PixelRect(side * p, side * q, side, side), new Vector2(0.5f, 0.5f), Sprite.DefaultPixelsPerUnit, $"{block.Name} {p},{q}");
                target.AddComponent<BoxCollider3D>().IsTrigger = true;
                var k = (p * n) + q;
                if (savedAngles != null)
                {
                    target.Transform.EulerAngles = new Vector3(0, 0, savedAngles[k]);
                }
                else
                {
                    rotator(target);
                }

                if (k < tileAngles.Length)
                {
                    tileAngles[k] = (int)MathF.Round(target.Transform.EulerAngles.Z) % 360;
                }
            }
        }
    }

    /// <summary>
    /// Turns a tile to 0, 90 or 270 degrees; a tile dealt right after an upright one is never upright. When the
    /// pieces wait upright, a turned tile stands at 270 degrees, one tap from upright.
    /// </summary>
    public void rotator(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var low = oldRnd < 30 ? 30 : 0;
        var a = Random.Range(low, 100);
        oldRnd = a;
        var angle = a <= 29 ? 0 : a <= 64 && !waitUpright ? 90 : 270;
        obj.Transform.EulerAngles = new Vector3(0, 0, angle);
    }

    /// <summary>Counts the upright tiles; when all are upright, records the picture as done and celebrates.</summary>
    public void victoryCheck()
    {
        var grid = GridOf(pieceCount);
        incorrectPieces.Clear();
        var upright = 0;
        foreach (var piece in grid ?? [])
        {
            if (piece == null)
            {
                continue;
            }

            if (IsUpright(piece))
            {
                upright++;
            }
            else
            {
                incorrectPieces.Add(piece);
            }
        }

        sliderValue = upright;
        if (grid != null && upright == pieceCount)
        {
            win();
        }
    }

    public void win()
    {
        // Two tiles can end their turns in the same frame, and each count finds the picture complete.
        if (won)
        {
            return;
        }

        won = true;
        Puzzle.RecordWin();
        startAgainButton?.SetActive(false);
        soundMusic.Find(Engine)?.winSound();
        if (particle != null)
        {
            Instantiate(particle.SceneObject, Vector3.Zero, Vector3.Zero);
        }

        Find(fingerTracker.ObjectName)?.SetActive(false);
        s2?.endParticle?.SetActive(true);
    }

    /// <summary>Bound to the "next" button on the finished picture: on to the next level, or back to the menu after the last.</summary>
    public void NextLevel()
    {
        if (Puzzle.TryLeave())
        {
            StartRoutine(nextDelay());
        }
    }

    /// <summary>Bound to the control that leads on from the finished picture.</summary>
    public void returnMenu()
    {
        if (Puzzle.TryLeave())
        {
            Puzzle.LoadMenu();
        }
    }

    /// <summary>A tile has started a quarter turn (back when negative): the board as it will be is saved at once.</summary>
    public void TileTurning(SceneObject piece, float quarterTurn)
    {
        var k = Array.IndexOf(GridOf(pieceCount) ?? [], piece);
        if (k < 0 || k >= tileAngles.Length)
        {
            return;
        }

        tileAngles[k] = (((tileAngles[k] + (int)MathF.Round(quarterTurn)) % 360) + 360) % 360;
        var saved = SavedBoard.For(Puzzle.Key, SavedBoard.TurningKind, picture);
        saved.Turning = new TurningArrangement { Angles = [.. tileAngles] };
        SavedBoards.instance?.Keep(saved);
    }

    /// <summary>Bound to the start-again button, once the player has said yes: forgets the board as it was and deals it afresh.</summary>
    public void StartAgain() => Puzzle.StartAgain();

    protected override void OnStart()
    {
        waitUpright = PlaySettings.Of(Engine).PiecesWaitUpright;
        pieceCount = mainMenu.difficultyLevel;
        puzzle = s2?.Puzzle;
        FillGrid();
        currentImage = LoadPicture(Puzzle.PicturePath);
        picture = Engine.Resources.Fingerprint(Puzzle.PicturePath);
        tileAngles = new int[GridOf(pieceCount)?.Length ?? 0];
        BringBackSaved();

        if (slider != null)
        {
            slider.MaxValue = pieceCount;
            slider.Value = 0;
        }

        Slice(pieceCount);
        slider?.SceneObject.SetActive(true);
        backButton?.SetActive(true);
        startAgainButton?.SetActive(true);
        victoryCheck();
    }

    protected override void OnUpdate()
    {
        var frameTime = Time.DeltaTime;
        if (slider != null)
        {
            slider.Value = Motion.Lerp(slider.Value, sliderValue, 2f * frameTime);
        }

        if (!guided)
        {
            WatchIdle();
        }

        if (guideRun)
        {
            Pulse(frameTime);
            return;
        }

        if (chosen != null && guideFinger != null)
        {
            FadeHand(guideFinger, frameTime);
        }
    }

    /// <summary>Takes the saved board's angles for the cut, when it was left on this board with this picture.</summary>
    private void BringBackSaved()
    {
        if (SavedBoards.instance?.Find(Puzzle.Key, SavedBoard.TurningKind, picture, saved => CheckAngles(saved.Turning?.Angles)) is { } saved)
        {
            savedAngles = saved.Turning!.Angles;
            welcomeBack?.SetActive(true);
        }
    }

    private string? CheckAngles(int[]? angles)
    {
        if (angles == null || angles.Length != tileAngles.Length || angles.Length == 0)
        {
            return "its tiles are not those of the board";
        }

        return angles.All(angle => angle is 0 or 90 or 180 or 270) ? null : "its tiles stand at angles no turn gives";
    }

    private void FillGrid()
    {
        var grid = GridOf(pieceCount);
        var parent = pieceCount switch
        {
            4 => destinations4Parent,
            9 => destinations9Parent,
            16 => destinations16Parent,
            25 => destinations25Parent,
            36 => destinations36Parent,
            49 => destinations49Parent,
            64 => destinations64Parent,
            100 => destinations100Parent,
            _ => null,
        };
        if (grid == null || parent == null)
        {
            return;
        }

        for (var k = 0; k < grid.Length && k < parent.Transform.ChildCount; k++)
        {
            grid[k] = parent.Transform.GetChild(k).SceneObject;
        }
    }

    private Texture LoadPicture(string path)
    {
        var picture = Engine.Resources.LoadTexture(path);
        if (picture == null)
        {
            Engine.Log.Warn($"picture {path} is missing - the board shows a stand-in");
            return BoardPicture.StandIn();
        }

        if (!BoardPicture.IsBigEnough(picture))
        {
            Log($"picture {path} is {picture.Width}x{picture.Height}, smaller than {BoardPicture.Side}x{BoardPicture.Side} - scaled up");
        }

        return picture;
    }

    private void WatchIdle()
    {
        var now = Time.TimeSinceSceneLoad;
        // A keyboard or gamepad player is as busy as one who clicks.
        if (Input.PlayerActed)
        {
            lastClickTime = now;
            return;
        }

        var turned = incorrectPieces.Count;
        if (now - lastClickTime <= IdleSeconds || turned < 1)
        {
            return;
        }

        // The last listed tile is pointed at only when it is the only turned one.
        chosen = incorrectPieces[Random.Range(0, turned - 1)];
        guided = true;
        if (guideFinger != null)
        {
            guideFinger.Transform.Position = chosen.Transform.Position;
        }

        guideRun = true;
        StartRoutine(guideEnd());
    }

    private void Pulse(float frameTime)
    {
        if (chosen == null || guideFinger == null)
        {
            return;
        }

        var target = new Vector3(fingerScale ? 0.9f : 1.1f);
        var scale = Motion.MoveTowards(guideFinger.Transform.LocalScale, target, 0.5f * frameTime);
        guideFinger.Transform.LocalScale = scale;
        if (Vector3.DistanceSquared(scale, new Vector3(1.1f)) < 1e-10f || Vector3.DistanceSquared(scale, new Vector3(0.9f)) < 1e-10f)
        {
            fingerScale = !fingerScale;
        }
    }

    private void FadeHand(SceneObject hand, float frameTime)
    {
        var renderer = hand.GetComponent<SpriteRenderer>();
        if (renderer == null)
        {
            return;
        }

        var alpha = Motion.Lerp(renderer.Color.A, 0f, frameTime);
        renderer.Color = renderer.Color.WithAlpha(alpha);
        if (alpha < InvisibleAlpha)
        {
            Destroy(hand);
            guideFinger = null;
        }
    }

    // The scene's own, or one of its own on a board made without the scene's starter.
    private PuzzleInPlay Puzzle => puzzle ??= new PuzzleInPlay(Engine, GameScene.Rotation, BoardKey.OfChoices(pieceCount));

    // The same pause as the jigsaw board's before it leads on, so both boards' buttons behave alike.
    private IEnumerator nextDelay()
    {
        yield return Wait.ForSeconds(2f);
        Puzzle.LoadNext();
    }

    private IEnumerator guideEnd()
    {
        yield return Wait.ForSeconds(3f);
        guideRun = false;
    }
}
