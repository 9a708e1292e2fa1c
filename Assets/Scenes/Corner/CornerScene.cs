using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>
/// The parents' corner, "parents corner": a calm background, its title, the way back to the play screen, a tab
/// for each part, and the page of the tab on show (built by <see cref="ParentsCorner"/>). Here words are fine,
/// in the game's own letters.
/// </summary>
public static class CornerScene
{
    private static readonly (string Words, CornerPage Page)[] TabWords =
    [
        ("Children", CornerPage.Children), ("Play", CornerPage.Play), ("Sound", CornerPage.Sound),
        ("Progress", CornerPage.Progress), ("Pictures", CornerPage.Pictures), ("Lock", CornerPage.Lock),
    ];

    /// <summary>The art the pages show, painted ahead so that no page waits for it on the main thread.</summary>
    private static readonly UiArt[] PagesArt =
    [
        UiArt.LevelSelectBackground, UiArt.WordPlate, UiArt.ProfilePlate, UiArt.BackButton, UiArt.KeyPlate, UiArt.YesButton, UiArt.NoButton,
        UiArt.PreviousPageButton, UiArt.NextPageButton, UiArt.ProgressBarTrack, UiArt.ProgressBarFill, UiArt.VersionJigsawButton,
        UiArt.VersionTurningButton, UiArt.InProgressMark, UiArt.DoneMark4, UiArt.DoneMark9, UiArt.DoneMark16, UiArt.DoneMark25,
        UiArt.NotDoneMark4, UiArt.NotDoneMark9, UiArt.NotDoneMark16, UiArt.NotDoneMark25,
    ];

    /// <summary>Has the background, the art of the pages and the faces painted while the curtain closes.</summary>
    public static void PaintAhead(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        UiArtLibrary.PaintAhead(PagesArt);
        for (var character = 0; character < PuzzleTable.CharacterCount; character++)
        {
            GameArt.Portrait(character).Texture.PaintAhead();
        }
    }

    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SceneKit.CreateCamera(engine, new Color(0.7f, 0.9f, 0.8f, 1f));
        var background = SceneKit.CreateImage(engine, "Background", GameArt.Ui(UiArt.LevelSelectBackground), Vector3.Zero, GameArt.Size(UiArt.LevelSelectBackground), null, CornerLayout.BackgroundOrder);
        background.RaycastTarget = false;
        WindowArt.Backdrop(background.SceneObject, UiArt.LevelSelectBackground);

        var corner = engine.CreateObject("Parents Corner").AddComponent<ParentsCorner>();
        PaintedText.Line(engine, "Title", "Parents' corner", CornerLayout.TitlePosition, CornerLayout.TitleHeight, 9f, null, CornerLayout.ContentOrder);
        var back = SceneKit.CreateButton(engine, "Back Button", GameArt.Ui(UiArt.BackButton), CornerLayout.BackButtonPosition, new Vector2(CornerLayout.BackButtonSide), corner.Back, null, CornerLayout.ContentOrder);
        WindowArt.Sharp(back.SceneObject, UiArt.BackButton);

        var bar = engine.CreateObject("Tabs");
        corner.TabBar = bar;
        corner.Tabs = new Button[TabWords.Length];
        for (var i = 0; i < TabWords.Length; i++)
        {
            var page = TabWords[i].Page;
            var x = (i - ((TabWords.Length - 1) / 2f)) * CornerLayout.TabSpacing;
            corner.Tabs[i] = WordButton.Create(engine, TabWords[i].Words, new Vector3(x, CornerLayout.TabsY, 0), () => corner.Show(page), bar, CornerLayout.ContentOrder, CornerPalette.TabOff, CornerLayout.TabScale);
        }

        // The tab on show is told by the bar under it, not by its tint alone.
        var mark = SceneKit.CreateImage(engine, "Tab Mark", SceneKit.White, Vector3.Zero, new Vector2(WordButton.Size.X * CornerLayout.TabScale * 0.7f, 0.14f), bar, CornerLayout.ContentOrder);
        mark.Color = new Color(0.24f, 0.17f, 0.37f, 1f);
        mark.RaycastTarget = false;
        corner.TabMark = mark.SceneObject;
    }
}
