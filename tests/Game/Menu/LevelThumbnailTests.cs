/*
 * Checks when a level card's picture is painted and that the chosen level's card shares it. The
 * constructor writes two single-coloured PNG files to a temporary folder, which the game then
 * takes as its data folder. The tests walk the menu through its steps up to the levels of
 * character 4, the first watching one card that comes into view and another that never does.
 * Painting may run on a worker, so they read pixels to wait for it and then step a frame so that
 * the cards can show the result.
 */
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scenes.Menu;
using PicturePuzzle.Scripts.App;
using SkiaSharp;

namespace PicturePuzzle.Game.Tests.Menu;

/// <summary>
/// The level cards' pictures are painted only once their card comes into view. The players' own pictures
/// serve as fixtures: each menu reads them anew, so no other test can have painted them already.
/// </summary>
[Collection("Game")]
public sealed class LevelThumbnailTests : IDisposable
{
    private const float Settle = 1.2f;
    private static readonly Color32 Red = new(220, 20, 30, 255);
    private static readonly Color32 Blue = new(20, 40, 210, 255);

    private readonly string folder = Directory.CreateTempSubdirectory("picture-puzzle-thumbnails-").FullName;

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder. The files must be in
    /// place before the game starts, because the menu reads them as it is built.
    /// </summary>
    public LevelThumbnailTests()
    {
        OwnPicture(4, 2, Red);
        OwnPicture(5, 1, Blue);
    }

    [Fact]
    public void A_card_paints_its_picture_once_it_comes_into_view_and_shows_nothing_before()
    {
        using var game = HeadlessGame.Start(GameScene.Menu, dataFolder: folder);
        var menu = game.Host.Get("Menu Controller").GetComponent<mainMenu>()!;
        var shown = Card(menu, 4, 2);
        var neverShown = Card(menu, 5, 1);
        game.Host.StepSeconds(0.5f);

        // The picture object exists from the start, but its texture has no pixels yet and the
        // image is switched off, so no blank card is drawn.
        Assert.False(shown.Picture!.Texture.IsReady);
        Assert.False(shown.SceneObject.GetComponent<UiImage>()!.Enabled);

        menu.PlayButtonEvent();
        game.Host.StepSeconds(Settle);
        menu.setGameVersion(0);
        game.Host.StepSeconds(Settle);
        menu.ShowLevels(4);
        // One frame is enough for the card to notice that it is in view and ask for its picture.
        game.Host.Step();

        // The worker asked to paint it may still be at it: the test waits for the pixels, as a frame would.
        Assert.Equal(Red, shown.Picture.Texture.GetPixel(96, 96));
        // The pixels are ready now, but the card switches its image on only when it is next
        // updated.
        game.Host.Step();

        var image = shown.SceneObject.GetComponent<UiImage>()!;
        Assert.True(image.Enabled);
        Assert.Same(shown.Picture, image.Sprite);
        // Character 5's levels were never opened, so their picture must still be unpainted;
        // painting all the cards at once would fail here.
        Assert.False(neverShown.Picture!.Texture.IsReady);
    }

    [Fact]
    public void The_chosen_levels_card_shows_the_picture_of_the_level_chosen()
    {
        using var game = HeadlessGame.Start(GameScene.Menu, dataFolder: folder);
        var menu = game.Host.Get("Menu Controller").GetComponent<mainMenu>()!;
        menu.PlayButtonEvent();
        game.Host.StepSeconds(Settle);
        menu.setGameVersion(0);
        game.Host.StepSeconds(Settle);
        menu.ShowLevels(4);
        game.Host.StepSeconds(Settle);
        menu.loadScene(2);
        game.Host.StepSeconds(Settle);
        // The value is thrown away: reading the pixels makes the test wait until the painting is
        // done.
        _ = Card(menu, 4, 2).Picture!.Texture.Pixels;
        game.Host.Step();

        var chosen = game.Host.Get("Chosen Level").Transform.Find("Thumbnail")!.SceneObject;
        // Same and not Equal, because the chosen card must use the very picture of the level's
        // card and not paint a second one.
        Assert.Same(Card(menu, 4, 2).Picture, chosen.GetComponent<LevelThumbnail>()!.Picture);
        Assert.Same(Card(menu, 4, 2).Picture, chosen.GetComponent<UiImage>()!.Sprite);
    }

    /// <summary>
    /// Runs after the test method has returned and its game has been disposed of, so the folder is
    /// no longer in use.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Characters count from 0 and serve directly as child indexes, while levels count from 1:
    /// level 2 is child 1.
    /// </summary>
    private static LevelThumbnail Card(mainMenu menu, int character, int level) =>
        menu.levels!.Transform.GetChild(character).GetChild(1).GetChild(level - 1).Find("Thumbnail")!.SceneObject.GetComponent<LevelThumbnail>()!;

    private void OwnPicture(int character, int level, Color32 colour)
    {
        // The folder is named after the character and the file after the level, so character 4,
        // level 2 becomes Images/4/2.png.
        var directory = Path.Combine(folder, "Images", character.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(directory);
        using var bitmap = new SKBitmap(300, 200);
        // One flat colour and a lossless format mean that the thumbnail can be compared with the
        // exact colour at any point inside the picture.
        bitmap.Erase(new SKColor(colour.R, colour.G, colour.B));
        using var file = File.Create(Path.Combine(directory, $"{level}.png"));
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
