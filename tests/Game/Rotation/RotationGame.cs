using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Game.Tests.Rotation;

/// <summary>The rotation scene, headless, with the board of the chosen size set up and ready for taps.</summary>
internal sealed class RotationGame : IDisposable
{
    public RotationGame(int pieceCount, ulong seed = 1, float frameSeconds = 1f / 60f, int character = 0, int level = 1, IResourceProvider? pictures = null, string? dataFolder = null, PlaySettings? settings = null)
    {
        Game = HeadlessGame.Start(GameScene.Rotation, seed, dataFolder, frameSeconds, new PlayerChoiceOptions(1, character, level, pieceCount), settings: settings);

        // The board loads its picture at its start, a few frames from now.
        if (pictures != null)
        {
            Engine.Resources.AddProvider(pictures);
        }

        Assert.True(Host.StepUntil(() => FindSlicer()?.State == ComponentState.Started, 10));
        Slicer = FindSlicer()!;
    }

    public HeadlessGame Game { get; }

    public GameEngine Engine => Game.Engine;

    public HeadlessHost Host => Game.Host;

    public imageSlicer2 Slicer { get; }

    public SceneObject[] Pieces => [.. Slicer.GridOf(Slicer.pieceCount)!.Select(piece => piece!)];

    public int WinEffects => Engine.Roots.Count(root => root.Name == "Win Sparkles(Clone)");

    public static int TapsToUpright(SceneObject piece) => (int)MathF.Round((360f - piece.Transform.EulerAngles.Z) / 90f) % 4;

    /// <summary>A press and release on the piece, then frames until its turn is over.</summary>
    public void Tap(SceneObject piece)
    {
        Host.ClickWorld(piece.Transform.Position);
        Assert.True(Host.StepUntil(() => !piece.HasComponent<pieceMover2>(), 60));
        Host.Step();
    }

    public void TurnUpright(SceneObject piece)
    {
        for (var i = TapsToUpright(piece); i > 0; i--)
        {
            Tap(piece);
        }
    }

    /// <summary>Puts every piece upright but the given ones, which are turned to the angle, and counts again.</summary>
    public void Arrange(float angle, params int[] turned)
    {
        var pieces = Pieces;
        for (var k = 0; k < pieces.Length; k++)
        {
            pieces[k].Transform.EulerAngles = new Vector3(0, 0, turned.Contains(k) ? angle : 0);
        }

        Slicer.victoryCheck();
    }

    public void Dispose() => Game.Dispose();

    private imageSlicer2? FindSlicer() => Engine.Find("GameManager v2(Clone)")?.GetComponent<imageSlicer2>();
}
