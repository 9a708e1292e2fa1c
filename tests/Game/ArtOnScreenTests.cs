using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;

namespace PicturePuzzle.Game.Tests;

/// <summary>
/// The painted art as the scenes show it. The scene builders give each picture a world size, and the art is
/// painted at a pixel size of its own; these must agree: no picture drawn out of shape, none blown up past
/// its painted pixels on a full-HD screen, and every background covering the whole view.
/// </summary>
[Collection("Game")]
public class ArtOnScreenTests
{
    private const ulong Seed = 7;

    /// <summary>Screen rows of a full-HD window, which the view fills from top to bottom.</summary>
    private const float FullHdRows = 1080f;

    /// <summary>How many screen pixels one painted pixel may cover before the art looks soft.</summary>
    private const float MostScreenPixelsPerArtPixel = 1.25f;

    private const float AspectTolerance = 0.02f;

    private static readonly string[] MenuSteps = ["menu: play screen", "menu: versions", "menu: characters", "menu: levels", "menu: difficulties"];

    /// <summary>The pictures the scenes lay behind everything else.</summary>
    private static readonly UiArt[] Backgrounds =
    [
        UiArt.SplashBackground, UiArt.MenuBackground, UiArt.CharacterSelectBackground, UiArt.LevelSelectBackground, UiArt.LoadingBackdrop,
    ];

    private static readonly Dictionary<Texture, UiArt> ArtByTexture = UiArtLibrary.All.ToDictionary(UiArtLibrary.Get);

    public static TheoryData<string> Stops() =>
        new([SceneNames.Splash, .. MenuSteps, SceneNames.Jigsaw, SceneNames.Rotation, SceneNames.Tray, SceneNames.TrayCut]);

    [Theory]
    [MemberData(nameof(Stops))]
    public void Every_picture_keeps_its_shape_stays_sharp_and_backgrounds_fill_the_view(string stop)
    {
        using var game = Visit(stop);
        var list = game.Engine.DrawList;
        var shown = Shown(list);
        var screenPixelsPerUnit = FullHdRows / (2f * list.OrthographicSize);
        var viewHalf = new Vector2(list.OrthographicSize * Camera.Aspect, list.OrthographicSize);

        Assert.Contains(shown, art => Backgrounds.Contains(art.Id));
        Assert.All(shown, art =>
        {
            var aspect = art.Width / art.Height / (art.Source.Width / (float)art.Source.Height);
            Assert.True(Math.Abs(aspect - 1f) <= AspectTolerance, $"{art.Id} is drawn {aspect:F3} times as wide for its height as it is painted");

            var stretch = Math.Max(art.Width * screenPixelsPerUnit / art.Source.Width, art.Height * screenPixelsPerUnit / art.Source.Height);
            Assert.True(stretch <= MostScreenPixelsPerArtPixel, $"{art.Id} covers {stretch:F2} screen pixels per painted pixel");

            if (Backgrounds.Contains(art.Id))
            {
                Assert.True(
                    art.Min.X <= list.CameraPosition.X - viewHalf.X && art.Min.Y <= list.CameraPosition.Y - viewHalf.Y
                    && art.Max.X >= list.CameraPosition.X + viewHalf.X && art.Max.Y >= list.CameraPosition.Y + viewHalf.Y,
                    $"{art.Id} spans {art.Min} to {art.Max}, short of the view of {viewHalf * 2}");
            }
        });
    }

    /// <summary>The game at a stop: the splash under way, a menu step reached and settled, or a board dealt.</summary>
    private static HeadlessGame Visit(string stop)
    {
        var menuStep = Array.IndexOf(MenuSteps, stop);
        var board = menuStep < 0 && stop != SceneNames.Splash;
        var game = HeadlessGame.Start(board ? stop : null, Seed);
        if (board)
        {
            game.Host.StepSeconds(4f);
            return game;
        }

        if (menuStep < 0)
        {
            game.Host.StepSeconds(1f);
            return game;
        }

        game.Host.StepUntil(() => game.Engine.Scenes.Current!.Name == SceneNames.Menu);
        game.Host.StepSeconds(1f);
        var menu = game.Host.Get("Menu Controller").GetComponent<mainMenu>()!;
        Action[] forward = [menu.PlayButtonEvent, () => menu.setGameVersion(0), () => menu.ShowLevels(1), () => menu.loadScene(2)];
        foreach (var step in forward[..menuStep])
        {
            step();
            game.Host.StepSeconds(1.5f);
        }

        return game;
    }

    private static List<ShownArt> Shown(DrawList list)
    {
        var shown = new List<ShownArt>();
        foreach (var command in list.Commands)
        {
            if (command.Texture != null && ArtByTexture.TryGetValue(command.Texture, out var id))
            {
                Vector2[] corners = [command.BottomLeft, command.BottomRight, command.TopRight, command.TopLeft];
                shown.Add(new ShownArt(
                    id,
                    command.Source,
                    Vector2.Distance(command.BottomLeft, command.BottomRight),
                    Vector2.Distance(command.BottomLeft, command.TopLeft),
                    corners.Aggregate(Vector2.Min),
                    corners.Aggregate(Vector2.Max)));
            }
        }

        return shown;
    }

    private readonly record struct ShownArt(UiArt Id, PixelRect Source, float Width, float Height, Vector2 Min, Vector2 Max);
}
