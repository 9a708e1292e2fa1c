/*
 * Drops files on a headless menu and checks what the level cards, the data folder and the log show
 * afterwards. A test walks the menu to a page, makes a file in a temporary photo folder, passes it
 * to DropFiles with a screen position and steps the game once so that the drop is handled. xUnit
 * creates the class anew for each test case, so the menu and the photo folder are never shared
 * between cases.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scenes.Menu;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Menu;
using SkiaSharp;

namespace PicturePuzzle.Game.Tests.Menu;

[Collection("Game")]
public sealed class PictureDropTests : IDisposable
{
    private readonly string photos = Directory.CreateTempSubdirectory("picture-puzzle-photos-").FullName;
    private readonly HeadlessGame game = HeadlessGame.Start(GameScene.Menu);

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(photos, recursive: true);
    }

    [Fact]
    public void A_picture_dropped_on_a_level_card_is_stored_shown_on_the_card_and_played()
    {
        // Loaded before the drop, so that the later load under the same name can be shown to give
        // a different texture and not this one again.
        var board = game.Engine.Resources.LoadTexture("Images/1/3");
        OpenLevelPage(character: 1);
        var red = Photo("red.png", SKEncodedImageFormat.Png, new SKColor(230, 20, 30));

        game.Host.DropFiles(CardOnScreen(3), red);
        game.Host.Step();
        // With the dropped file gone, the level loaded below has to come from the stored copy.
        File.Delete(red);

        Assert.Equal(["3.png"], Stored(1));
        Assert.True(IsRed(Thumbnail(1, 3).GetPixel(96, 96)), "the card does not show the dropped picture");
        Assert.False(IsRed(Thumbnail(1, 2).GetPixel(96, 96)), "the card beside it changed too");
        var played = game.Engine.Resources.LoadTexture("Images/1/3")!;
        Assert.NotSame(board, played);
        Assert.True(IsRed(played.GetPixel(512, 512)), "the level still plays the old picture");
        Assert.False(Hint().ActiveSelf);
    }

    [Fact]
    public void A_file_that_is_no_picture_shows_the_hint_for_a_moment_logs_once_and_stores_nothing()
    {
        OpenLevelPage(character: 4);
        var letter = Path.Combine(photos, "letter.png");
        File.WriteAllText(letter, "Dear grandma, ...");
        // Counted before the drop, so that lines logged while the game started are skipped below.
        var lines = game.Engine.Log.Lines.Count;

        game.Host.DropFiles(CardOnScreen(2), letter);
        game.Host.Step();

        Assert.True(Hint().ActiveSelf);
        var logged = game.Engine.Log.Lines.Skip(lines).ToList();
        Assert.Single(logged);
        Assert.Contains("not a picture", logged[0], StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(game.DataFolder, "Images")));

        // The extra tenth of a second carries the game just past the end of the hint.
        game.Host.StepSeconds(LevelPictureDrop.HintSeconds + 0.1f);
        Assert.False(Hint().ActiveSelf);
    }

    /// <summary>
    /// Step 3 is the level page, where both points lie beside the cards. Steps 2 and 4 are the
    /// pages before and after it, where a drop must pick nothing even in the middle of the screen.
    /// </summary>
    [Theory]
    [InlineData(3, 20f, 20f)]
    [InlineData(3, 640f, 120f)]
    [InlineData(2, 640f, 400f)]
    [InlineData(4, 640f, 200f)]
    public void A_drop_beside_the_cards_or_away_from_the_level_page_picks_nothing(int step, float x, float y)
    {
        WalkTo(step);
        var picture = Photo("green.jpg", SKEncodedImageFormat.Jpeg, SKColors.Green);

        game.Host.DropFiles(new Vector2(x, y), picture);
        game.Host.Step();

        Assert.False(Directory.Exists(Path.Combine(game.DataFolder, "Images")));
        Assert.False(Hint().ActiveSelf);
    }

    /// <summary>
    /// WalkTo(2) stops at the choice of character, because a third step would open the levels of
    /// character 1 whatever was asked for.
    /// </summary>
    private void OpenLevelPage(int character)
    {
        WalkTo(2);
        Menu().ShowLevels(character);
        game.Host.StepSeconds(1.2f);
        Assert.Equal(MenuStep.Level, mainMenu.menuIndex);
    }

    private void WalkTo(int step)
    {
        var menu = Menu();
        // An entry leads one page further, so step 3 runs the first three. The 1.2 seconds after
        // each let the page change finish before the next.
        Action[] forward = [menu.PlayButtonEvent, () => menu.setGameVersion(0), () => menu.ShowLevels(1), () => menu.loadScene(2)];
        for (var i = 0; i < step; i++)
        {
            forward[i]();
            game.Host.StepSeconds(1.2f);
        }
    }

    /// <summary>
    /// DropFiles takes screen positions, so the card's world position is converted, with an offset
    /// that keeps the drop off the card's own origin. The level page must be open, since the card
    /// is looked up under currentLevelIndex.
    /// </summary>
    private Vector2 CardOnScreen(int level) =>
        game.Host.WorldToScreen(Menu().levels!.Transform.GetChild(mainMenu.currentLevelIndex).GetChild(1).GetChild(level - 1).Position + new Vector3(0.3f, -0.4f, 0));

    private Texture Thumbnail(int character, int level) =>
        Menu().levels!.Transform.GetChild(character).GetChild(1).GetChild(level - 1).Find("Thumbnail")!.SceneObject.GetComponent<LevelThumbnail>()!.Picture!.Texture;

    /// <summary>
    /// The hint stays among the roots while inactive, so it can be asked for before it has shown.
    /// Single throws if it is missing or there twice.
    /// </summary>
    private SceneObject Hint() => game.Engine.Roots.Single(root => root.Name == "Not A Picture Hint");

    private mainMenu Menu() => game.Host.Get("Menu Controller").GetComponent<mainMenu>()!;

    /// <summary>
    /// GetFiles throws when the folder is missing, so a drop that stored nothing fails here too.
    /// </summary>
    private string[] Stored(int character) =>
        [.. Directory.GetFiles(Path.Combine(game.DataFolder, "Images", character.ToString(System.Globalization.CultureInfo.InvariantCulture))).Select(Path.GetFileName)!];

    /// <summary>
    /// One flat colour fills the photo, so a single pixel tells which picture is shown, however it
    /// was cut or scaled.
    /// </summary>
    private string Photo(string name, SKEncodedImageFormat format, SKColor colour)
    {
        using var bitmap = new SKBitmap(400, 300);
        bitmap.Erase(colour);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(format, 95);
        var file = Path.Combine(photos, name);
        File.WriteAllBytes(file, data.ToArray());
        return file;
    }

    private static bool IsRed(Color32 pixel) => pixel.R > 200 && pixel.G < 60 && pixel.B < 60;
}
