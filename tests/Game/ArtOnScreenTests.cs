using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Jigsaw;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scenes.Jigsaw;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests;

/// <summary>
/// The painted art as the scenes show it. The scene builders give each picture a world size, and the art is
/// painted at a pixel size of its own; these must agree: no picture drawn out of shape, none blown up past
/// its painted pixels, art shown full-screen painted at the window's size, and backgrounds reaching every
/// edge of a window of any shape.
/// </summary>
[Collection("Game")]
public class ArtOnScreenTests
{
    private const ulong Seed = 7;

    /// <summary>How many screen pixels one painted pixel may cover before the art looks soft.</summary>
    private const float MostScreenPixelsPerArtPixel = 1.25f;

    /// <summary>Art painted at the window's size covers one painted pixel per screen pixel, give or take rounding.</summary>
    private const float PaintedAtWindowSize = 1.02f;

    private const float AspectTolerance = 0.02f;

    private const string FinishedJigsaw = "puzzle v1: finished";

    private const string ClosedCurtain = "curtain: closed";

    private const string StartAgainAsked = "puzzle v1: start again asked";

    /// <summary>The least a target may measure across, in pixels: what a small finger can hit.</summary>
    private const float SmallestTarget = 44f;

    private static readonly string[] MenuSteps = ["menu: play screen", "menu: versions", "menu: characters", "menu: levels", "menu: difficulties"];

    /// <summary>The pictures the scenes lay behind everything else.</summary>
    private static readonly UiArt[] Backgrounds =
    [
        UiArt.SplashBackground, UiArt.MenuBackground, UiArt.CharacterSelectBackground, UiArt.LevelSelectBackground, UiArt.LoadingBackdrop,
    ];

    public static TheoryData<string> Stops() =>
        new([nameof(GameScene.Splash), .. MenuSteps, nameof(GameScene.Jigsaw), FinishedJigsaw, nameof(GameScene.Rotation), nameof(GameScene.Tray), nameof(GameScene.TrayCut), nameof(GameScene.ParentsCorner), ClosedCurtain]);

    public static TheoryData<string, int, int> StopsInWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var stop in (IEnumerable<string>)[nameof(GameScene.Splash), "menu: play screen", "menu: levels", nameof(GameScene.Jigsaw), nameof(GameScene.Rotation), nameof(GameScene.Tray), nameof(GameScene.ParentsCorner), ClosedCurtain])
        {
            foreach (var (width, height) in new[] { (800, 600), (1080, 1080), (2560, 1080), (3840, 1080) })
            {
                data.Add(stop, width, height);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void Every_picture_keeps_its_shape_and_stays_sharp_in_a_full_hd_window(string stop)
    {
        using var game = Visit(stop, new Vector2(1920, 1080));
        var list = game.Engine.DrawList;
        var shown = Shown(list);
        var screenPixelsPerUnit = game.Engine.MainCamera!.PixelsPerUnit(game.Host.WindowSize);

        Assert.Contains(shown, art => Backgrounds.Contains(art.Id));
        Assert.All(shown, art =>
        {
            var aspect = art.Width / art.Height / (art.Source.Width / (float)art.Source.Height);
            Assert.True(Math.Abs(aspect - 1f) <= AspectTolerance, $"{art.Id} is drawn {aspect:F3} times as wide for its height as it is painted");

            var stretch = Math.Max(art.Width * screenPixelsPerUnit / art.Source.Width, art.Height * screenPixelsPerUnit / art.Source.Height);
            Assert.True(stretch <= MostScreenPixelsPerArtPixel, $"{art.Id} covers {stretch:F2} screen pixels per painted pixel");
        });
    }

    /// <summary>Full-screen art, and the badge and button of a finished picture, are painted afresh at the size a large window shows them.</summary>
    [Theory]
    [InlineData("menu: play screen")]
    [InlineData("menu: versions")]
    [InlineData(nameof(GameScene.Splash))]
    [InlineData(FinishedJigsaw)]
    [InlineData(nameof(GameScene.Rotation))]
    [InlineData(ClosedCurtain)]
    public void Art_shown_full_screen_is_painted_at_the_size_a_large_window_shows_it(string stop)
    {
        using var game = Visit(stop, new Vector2(2560, 1440));
        var sharp = new List<SharpArt>();
        game.Engine.FindAll(sharp);
        var drawn = game.Engine.DrawList.Commands.ToList();
        var shown = sharp.Where(art => art.SceneObject.ActiveInHierarchy && drawn.Exists(c => c.Texture != null && c.Texture == DrawnTexture(art))).ToList();
        var screenPixelsPerUnit = game.Engine.MainCamera!.PixelsPerUnit(game.Host.WindowSize);

        Assert.NotEmpty(shown);
        Assert.All(shown, art =>
        {
            var command = drawn.Find(c => c.Texture == DrawnTexture(art));
            var width = Vector2.Distance(command.BottomLeft, command.BottomRight) * screenPixelsPerUnit;
            var stretch = width / command.Source.Width;
            Assert.True(stretch <= PaintedAtWindowSize || art.ShownScale >= PaintScale.Largest, $"{art.SceneObject.Name} covers {stretch:F2} screen pixels per painted pixel");
        });
    }

    /// <summary>
    /// In the usual window the backgrounds are drawn from a painting about their size on screen, not from one half as
    /// large again that the window shrinks: no more screen pixels are painted, kept and uploaded than are shown.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stops))]
    public void Backgrounds_in_the_usual_window_are_painted_at_about_the_size_they_are_shown(string stop)
    {
        const float FewestScreenPixelsPerArtPixel = 0.9f;
        using var game = Visit(stop, new Vector2(1280, 720));
        var screenPixelsPerUnit = game.Engine.MainCamera!.PixelsPerUnit(game.Host.WindowSize);
        var backgrounds = Shown(game.Engine.DrawList).Where(art => Backgrounds.Contains(art.Id)).ToList();

        Assert.NotEmpty(backgrounds);
        Assert.All(backgrounds, art =>
        {
            var stretch = art.Height * screenPixelsPerUnit / art.Source.Height;
            Assert.InRange(stretch, FewestScreenPixelsPerArtPixel, MostScreenPixelsPerArtPixel);
        });
    }

    [Theory]
    [MemberData(nameof(StopsInWindows))]
    public void Backgrounds_reach_every_edge_of_a_window_of_any_shape(string stop, int width, int height)
    {
        var window = new Vector2(width, height);
        using var game = Visit(stop, window);
        var list = game.Engine.DrawList;
        var half = (game.Engine.MainCamera!.VisibleSize(window) / 2) - new Vector2(0.001f);
        var backgrounds = Shown(list).Where(art => Backgrounds.Contains(art.Id) && art.Opaque).ToList();

        Assert.NotEmpty(backgrounds);
        var cover = backgrounds[^1];
        Assert.True(
            cover.Min.X <= list.CameraPosition.X - half.X && cover.Min.Y <= list.CameraPosition.Y - half.Y
            && cover.Max.X >= list.CameraPosition.X + half.X && cover.Max.Y >= list.CameraPosition.Y + half.Y,
            $"{cover.Id} spans {cover.Min} to {cover.Max}, short of the window's {half * 2}");
    }

    /// <summary>
    /// In a very wide window the flowers along the menu's foot were cut in half and the boards' wave was lost: scenery
    /// grows upwards from its foot, so no more of it lies below the window than the sliver a 16:9 window hides.
    /// </summary>
    [Theory]
    [MemberData(nameof(StopsInWindows))]
    public void Scenery_keeps_its_foot_in_a_window_of_any_shape(string stop, int width, int height)
    {
        const float MostHiddenBelow = 0.04f;
        var window = new Vector2(width, height);
        using var game = Visit(stop, window);
        var list = game.Engine.DrawList;
        var bottom = list.CameraPosition.Y - (game.Engine.MainCamera!.VisibleSize(window).Y / 2);
        foreach (var scenery in Shown(list).Where(art => UiArtLibrary.StandsOnGround(art.Id) && art.Opaque))
        {
            var hidden = (bottom - scenery.Min.Y) / (scenery.Max.Y - scenery.Min.Y);
            Assert.True(hidden <= MostHiddenBelow, $"{scenery.Id} hides {hidden:P0} of itself below the window");
        }
    }

    /// <summary>Every screen a child presses on, with each board at every piece count and the start-again question open.</summary>
    public static TheoryData<string, int> PressedScreens()
    {
        var data = new TheoryData<string, int>();
        foreach (var step in MenuSteps)
        {
            data.Add(step, 9);
        }

        foreach (var board in new[] { nameof(GameScene.Jigsaw), nameof(GameScene.Rotation), nameof(GameScene.Tray), nameof(GameScene.TrayCut) })
        {
            foreach (var pieces in new[] { 4, 9, 16, 25 })
            {
                data.Add(board, pieces);
            }
        }

        data.Add(FinishedJigsaw, 4);
        data.Add(StartAgainAsked, 9);
        return data;
    }

    /// <summary>
    /// In the smallest window the game is made for, every button on show and every waiting piece or tile is at
    /// least 44 pixels across, the size a small finger can hit, measured on the art as it is drawn.
    /// </summary>
    [Theory]
    [MemberData(nameof(PressedScreens))]
    public void Every_button_and_waiting_piece_is_at_least_44_pixels_across_in_an_800_by_600_window(string stop, int pieces)
    {
        var window = new Vector2(800, 600);
        using var game = Visit(stop, window, pieces);
        var pixelsPerUnit = game.Engine.MainCamera!.PixelsPerUnit(window);
        var targets = Targets(game).ToList();

        Assert.NotEmpty(targets);
        Assert.All(targets, target =>
        {
            Assert.True(UiFocus.TryGetBounds(target, out _, out var size), $"{target.Name} has no shape to measure");
            var across = Math.Min(size.X, size.Y) * pixelsPerUnit;
            Assert.True(across >= SmallestTarget, $"{target.Name} on {stop} ({pieces} pieces) is {across:F1} px across");
        });
    }

    /// <summary>What takes a press on a screen: the buttons on show, and a board's waiting pieces or tiles.</summary>
    private static IEnumerable<SceneObject> Targets(HeadlessGame game)
    {
        var camera = game.Engine.MainCamera!;
        var half = new Vector2(camera.OrthographicSize * Camera.Aspect, camera.OrthographicSize);
        var buttons = new List<Button>();
        game.Engine.FindAll(buttons);
        foreach (var button in buttons)
        {
            var image = button.GetComponent<UiImage>();
            if (button is { Interactable: true, IsActiveAndEnabled: true } && image is { IsActiveAndEnabled: true, RaycastTarget: true }
                && UiFocus.TryGetBounds(button.SceneObject, out var centre, out _)
                && MathF.Abs(centre.X - camera.Transform.Position.X) <= half.X && MathF.Abs(centre.Y - camera.Transform.Position.Y) <= half.Y)
            {
                yield return button.SceneObject;
            }
        }

        var carriers = new List<PieceCarrier>();
        game.Engine.FindAll(carriers);
        var pieces = new List<SceneObject>();
        foreach (var carrier in carriers)
        {
            carrier.AddReadyPieces(pieces);
        }

        foreach (var tile in imageSlicer2.Find(game.Engine) is { } board ? board.GridOf(board.pieceCount) ?? [] : [])
        {
            pieces.Add(tile!);
        }

        foreach (var piece in pieces)
        {
            yield return piece;
        }
    }

    /// <summary>The game at a stop, in a window of the given size: a menu step reached and settled, a board dealt or finished, the curtain closed.</summary>
    private static HeadlessGame Visit(string stop, Vector2 window, int pieces = 9)
    {
        var game = Start(stop, pieces);
        game.Host.WindowSize = window;
        Reach(game, stop);
        PaintSharpArt(game);
        return game;
    }

    private static HeadlessGame Start(string stop, int pieces)
    {
        if (stop is FinishedJigsaw or StartAgainAsked)
        {
            return HeadlessGame.Start(GameScene.Jigsaw, Seed, choices: new PlayerChoiceOptions(Pieces: pieces));
        }

        // A board's stop is named after its scene.
        var board = Enum.TryParse<GameScene>(stop, out var scene) && scene != GameScene.Splash;
        return HeadlessGame.Start(board ? scene : null, Seed, choices: board ? new PlayerChoiceOptions(Pieces: pieces) : null);
    }

    private static void Reach(HeadlessGame game, string stop)
    {
        var menuStep = Array.IndexOf(MenuSteps, stop);
        if (stop == FinishedJigsaw)
        {
            JigsawBoard.SolveIn(game);
            game.Host.StepSeconds(1.5f);
            return;
        }

        if (stop == StartAgainAsked)
        {
            game.Host.StepSeconds(2.5f);
            game.Host.ClickWorld(game.Host.Get("Start Again Button").Transform.Position);
            game.Host.StepSeconds(1f);
            return;
        }

        if (stop == nameof(GameScene.Splash))
        {
            game.Host.StepSeconds(1f);
            return;
        }

        if (menuStep < 0 && stop != ClosedCurtain)
        {
            game.Host.StepSeconds(4f);
            return;
        }

        game.Host.StepUntil(() => game.Engine.Scenes.Current!.Name == GameScene.Menu.Name);
        game.Host.StepSeconds(1f);
        if (stop == ClosedCurtain)
        {
            Managers.LoadingController!.Load(GameScene.Jigsaw);
            game.Host.StepSeconds(1.5f);
            return;
        }

        var menu = game.Host.Get("Menu Controller").GetComponent<mainMenu>()!;
        Action[] forward = [menu.PlayButtonEvent, () => menu.setGameVersion(0), () => menu.ShowLevels(1), () => menu.loadScene(2)];
        foreach (var step in forward[..menuStep])
        {
            step();
            game.Host.StepSeconds(1.5f);
        }
    }

    /// <summary>Lets the larger paintings asked for so far finish, and the frame after show them.</summary>
    private static void PaintSharpArt(HeadlessGame game)
    {
        var sharp = new List<SharpArt>();
        for (var round = 0; round < 3; round++)
        {
            game.Engine.FindAll(sharp);
            foreach (var art in sharp)
            {
                art.Painting?.Wait();
            }

            game.Host.Step();
            sharp.Clear();
        }
    }

    private static Texture? DrawnTexture(SharpArt art) =>
        art.SceneObject.GetComponent<UiImage>()?.Sprite?.Texture ?? art.SceneObject.GetComponent<SpriteRenderer>()?.Sprite?.Texture;

    private static List<ShownArt> Shown(DrawList list)
    {
        var shown = new List<ShownArt>();
        foreach (var command in list.Commands)
        {
            // Larger paintings are named after their art: "ui/MenuBackground@1.25x".
            var name = command.Texture?.Name.Split('@')[0];
            if (name == null || !name.StartsWith("ui/", StringComparison.Ordinal) || !Enum.TryParse<UiArt>(name[3..], out var id))
            {
                continue;
            }

            Vector2[] corners = [command.BottomLeft, command.BottomRight, command.TopRight, command.TopLeft];
            shown.Add(new ShownArt(
                id,
                command.Source,
                Vector2.Distance(command.BottomLeft, command.BottomRight),
                Vector2.Distance(command.BottomLeft, command.TopLeft),
                corners.Aggregate(Vector2.Min),
                corners.Aggregate(Vector2.Max),
                command.Color.A >= 1f));
        }

        return shown;
    }

    private readonly record struct ShownArt(UiArt Id, PixelRect Source, float Width, float Height, Vector2 Min, Vector2 Max, bool Opaque);
}
