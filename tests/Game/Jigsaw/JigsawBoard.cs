using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Profiles;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Game.Tests.Jigsaw;

/// <summary>A jigsaw board started directly, with helpers to find and drag its pieces; it follows the board on show as the run goes on.</summary>
internal sealed class JigsawBoard : IDisposable
{
    public JigsawBoard(int pieces, ulong seed = 5, int character = 0, int level = 1, string? dataFolder = null, Profile? profile = null, PlaySettings? settings = null, Vector2? windowSize = null)
    {
        Game = HeadlessGame.Start(GameScene.Jigsaw, seed, dataFolder, choices: new PlayerChoiceOptions(Pieces: pieces, Character: character, Level: level), profile: profile, settings: settings, windowSize: windowSize);
    }

    private JigsawBoard(HeadlessGame game)
    {
        Game = game;
    }

    public HeadlessGame Game { get; }

    public GameController Controller => Game.Host.Get("GameManager v1").GetComponent<GameController>()!;

    public InputChecker Input => Controller.SceneObject.GetComponent<InputChecker>()!;

    public IEnumerable<SceneObject> Pieces
    {
        get
        {
            var set = Controller.puzzleSet!.Transform;
            for (var i = 0; i < set.ChildCount; i++)
            {
                yield return set.GetChild(i).SceneObject;
            }
        }
    }

    public static PuzzlePieceProperties Properties(SceneObject piece) => piece.GetComponent<PuzzlePieceProperties>()!;

    /// <summary>Pieces whose growth has ended and that can be picked up now.</summary>
    public IEnumerable<SceneObject> ReadyPieces => Pieces.Where(p => p.GetComponent<BoxCollider2D>()!.Enabled && p.Transform.Position.Y > -20f);

    /// <summary>Lets the dealt pieces grow into their slots.</summary>
    public void WaitForGrowth() => Game.Host.StepSeconds(2.1f);

    /// <summary>Presses on the piece, drags so that the piece itself ends at the target, and lets go.</summary>
    public void Drag(SceneObject piece, Vector3 pieceTarget, bool expectPickUp = true)
    {
        var host = Game.Host;
        host.MoveToWorld(piece.Transform.Position);
        host.Press();
        host.Step();
        if (expectPickUp && Input.currentObject != piece)
        {
            throw new InvalidOperationException($"pressed {piece.Name} at {piece.Transform.Position} but got {Input.currentObject?.Name ?? "nothing"}; log: {string.Join(" | ", Game.Engine.Log.Lines.TakeLast(3))}");
        }

        host.MoveToWorld(pieceTarget - new Vector3(0, Input.carryHeight, 0));
        host.Step(3);
        host.Release();
        host.Step();
    }

    /// <summary>Presses at a world point and lets go in the next frame, without moving: a tap.</summary>
    public void Tap(Vector3 world) => Game.Host.ClickWorld(world);

    /// <summary>Finishes the jigsaw board on show in a game that was not opened through this helper.</summary>
    public static void SolveIn(HeadlessGame game) => new JigsawBoard(game).Solve();

    /// <summary>Drags every piece onto its place as the pieces become ready, until the picture is complete.</summary>
    public void Solve()
    {
        while (Controller.correctPieceCount < Controller.pieceCount)
        {
            WaitForGrowth();
            foreach (var piece in ReadyPieces.ToList())
            {
                Drag(piece, Properties(piece).placeInThePuzzle);
            }
        }
    }

    /// <summary>Waits until the next button of the finished picture has popped in, and clicks it.</summary>
    public void PressNext()
    {
        var host = Game.Host;
        if (!host.StepUntil(() => Game.Engine.Find("Next Button") != null, 600))
        {
            throw new InvalidOperationException("the next button did not come");
        }

        host.StepSeconds(2f);
        host.ClickWorld(host.Get("Next Button").Transform.Position);
    }

    public void Dispose() => Game.Dispose();
}
