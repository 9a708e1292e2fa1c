using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Settings;
using PicturePuzzle.Scripts.Tray;

namespace PicturePuzzle.Game.Tests.Tray;

/// <summary>A headless game opened on one of the tray scenes with a chosen piece count, and the moves a player makes there.</summary>
internal sealed class TrayGame : IDisposable
{
    private TrayGame(HeadlessGame game)
    {
        Game = game;
    }

    public HeadlessGame Game { get; }

    public GameEngine Engine => Game.Engine;

    public HeadlessHost Host => Game.Host;

    /// <summary>The ready-made board once the starter has made it; the cutting board in its own scene.</summary>
    public ITrayBoard Board => (ITrayBoard?)Engine.Find("GameManager v1(Clone)")?.GetComponent<imageSlicer>()
        ?? Engine.Find("Cutting Board")!.GetComponent<imageSlicerOG>()!;

    public SceneObject?[] SpritePlaces => Engine.Find("GameManager v1(Clone)")?.GetComponent<imageSlicer>()?.spritePlaces
        ?? Engine.Find("Cutting Board")!.GetComponent<imageSlicerOG>()!.spritePlaces;

    public SceneObject Tray => Host.Get("Tray");

    /// <summary>Place k of the dealing order: place k / 6 of row k / 2 mod 3 on side k mod 2.</summary>
    public SceneObject Place(int side, int row, int placeInRow) => Tray.Transform.GetChild(side).GetChild(row).GetChild(placeInRow).SceneObject;

    public fingerTracker Tracker => Host.Get("fingerTracker").GetComponent<fingerTracker>()!;

    /// <summary>Opens the scene with the piece count and steps until the board is dealt and the tracker knows it.</summary>
    public static TrayGame Open(GameScene scene, int pieceCount, ulong seed = 7, IResourceProvider? pictures = null, int character = 2, int level = 3, PlaySettings? settings = null)
    {
        var game = HeadlessGame.Start(seed: seed, settings: settings);
        if (pictures != null)
        {
            game.Engine.Resources.AddProvider(pictures);
        }

        mainMenu.difficultyLevel = pieceCount;
        mainMenu.currentLevelIndex = character;
        mainMenu.gameLevel = level;
        SceneLoads.LoadNow(game.Engine, scene);
        game.Host.Step();
        var tray = new TrayGame(game);
        if (scene == GameScene.Tray)
        {
            game.Host.StepSeconds(1.5f);
        }
        else
        {
            game.Host.Step();
        }

        return tray;
    }

    /// <summary>The dealt place (or incoming copy) that bears the piece's name, wherever it is; not its spot.</summary>
    public SceneObject Piece(int k) => FindPiece(k) ?? throw new InvalidOperationException($"piece {k} is not on the tray or the board");

    public SceneObject? FindPiece(int k)
    {
        var name = NameOf(k);
        foreach (var root in Engine.Roots)
        {
            if (root.Name != "Destinations" && FindIn(root, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public string NameOf(int k) => $"{Board.PieceCount}x{Board.PieceCount} ({k})";

    public SceneObject Spot(int k) => Board.Destinations[k]!;

    /// <summary>Presses on a world point, drags to another in a few frames and lets go there.</summary>
    public void Drag(Vector3 from, Vector3 to, int frames = 6)
    {
        Host.MoveToWorld(from);
        Host.Press();
        Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            Host.MoveToWorld(Vector3.Lerp(from, to, i / (float)frames));
            Host.Step();
        }

        Host.Release();
        Host.Step();
    }

    /// <summary>Drags piece k onto its spot and waits until it has settled and the row has finished moving.</summary>
    public void Solve(int k)
    {
        Drag(Piece(k).Transform.Position, Spot(k).Transform.Position);
        Host.StepSeconds(2.5f);
    }

    public void Dispose() => Game.Dispose();

    private static SceneObject? FindIn(SceneObject target, string name)
    {
        if (target.Name == name)
        {
            return target;
        }

        for (var i = 0; i < target.Transform.ChildCount; i++)
        {
            if (FindIn(target.Transform.GetChild(i).SceneObject, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
