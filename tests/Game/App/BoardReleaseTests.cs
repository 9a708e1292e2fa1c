using System.Runtime.CompilerServices;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.App;

/// <summary>
/// Whatever a board loads is let go when the player goes back to the menu: its objects and the textures of its
/// pieces. Only what the game keeps on purpose outlives it: the UI art and words, the few pictures used last and the sounds.
/// </summary>
[Collection("Game")]
public sealed class BoardReleaseTests
{
    [Theory]
    [InlineData(GameScene.Jigsaw, 25)]
    [InlineData(GameScene.Rotation, 25)]
    [InlineData(GameScene.Tray, 25)]
    [InlineData(GameScene.TrayCut, 16)]
    [InlineData(GameScene.Tray, 4)]
    public void A_closed_board_leaves_nothing_of_its_own_behind(GameScene board, int pieces)
    {
        using var game = HeadlessGame.Start(board, choices: new PlayerChoiceOptions(Pieces: pieces));
        game.Host.StepSeconds(1f);
        var (objects, textures) = WatchBoard(game);
        Assert.NotEmpty(textures);

        SceneLoads.LoadNow(game.Engine, GameScene.Menu);
        game.Host.StepSeconds(1f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Empty(objects.Where(watched => watched.Reference.IsAlive).Select(watched => watched.Name));
        Assert.Empty(textures.Where(watched => watched.Reference.IsAlive).Select(watched => watched.Name));
    }

    // Out of line, so that no local of the test holds on to what it watches.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (List<Watched> Objects, List<Watched> Textures) WatchBoard(HeadlessGame game)
    {
        var objects = game.Engine.Roots.Where(root => !root.KeepAcrossScenes).Select(root => new Watched(root.Name, new WeakReference(root))).ToList();
        var renderers = new List<SpriteRenderer>();
        var masks = new List<SpriteMask>();
        game.Engine.FindAll(renderers);
        game.Engine.FindAll(masks);
        var textures = renderers.Select(renderer => renderer.Sprite?.Texture)
            .Concat(masks.Select(mask => mask.Sprite?.Texture))
            .OfType<Texture>()
            .Where(texture => !KeptOnPurpose(game).Contains(texture) && !IsWord(texture))
            .Distinct()
            .Select(texture => new Watched(texture.Name, new WeakReference(texture)))
            .ToList();
        return (objects, textures);
    }

    private static HashSet<Texture> KeptOnPurpose(HeadlessGame game) =>
    [
        .. UiArtLibrary.All.Select(id => UiArtLibrary.Get(id)),
        game.Engine.Resources.LoadTexture($"Images/{mainMenu.currentLevelIndex}/{mainMenu.gameLevel}")!,
        SceneKit.White.Texture,
    ];

    // Words are painted once for the whole run, like the UI art.
    private static bool IsWord(Texture texture) => texture.Name.StartsWith("word/", StringComparison.Ordinal);

    private sealed record Watched(string Name, WeakReference Reference);
}
