using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>
/// The menu "main": backgrounds, the play screen, the version choice, the character pages, a level group per
/// character and the difficulty buttons, all led by <see cref="mainMenu"/>. Steps 1 to 4 start hidden.
/// </summary>
public static class MenuScene
{
    private static readonly UiArt[] ShownOnArrival =
    [
        UiArt.MenuBackground, UiArt.GameLogo, UiArt.GameLogoShine, UiArt.PlayButton, UiArt.MusicButton, UiArt.SoundButton, UiArt.MuteMark,
        UiArt.CharacterPanel, UiArt.BackButton, UiArt.CharacterSelectBackground, UiArt.LevelSelectBackground, UiArt.LevelPanel,
    ];

    // What the play screen draws first, at what share of its own size, put on the GPU ahead: the frame that
    // builds the menu has no time left for these uploads. The backdrop and the play button go up while the splash
    // (or the closing curtain) shows; the logo and its shine, which grow in, from the frame that builds the menu,
    // one there and one in the next, once the scene before has let go of its own: uploaded beside those, their
    // mipmaps would raise the start's peak memory.
    private static readonly (UiArt Art, float SizeShare)[] AheadOfTheBuild =
    [
        (UiArt.MenuBackground, 1f), (UiArt.PlayButton, MenuLayout.PlayButtonRestScale / MenuLayout.PlayButtonPulseScale),
    ];

    private static readonly (UiArt Art, float SizeShare)[] WithTheBuild = [(UiArt.GameLogo, 0f), (UiArt.GameLogoShine, 0f)];

    /// <summary>
    /// Starts painting, on worker threads, what the menu shows on arrival: the play screen, and the chosen
    /// character's level step when a board hands back to it. The play screen's art is uploaded ahead too.
    /// </summary>
    public static void PaintAhead(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        UiArtLibrary.PaintAhead(ShownOnArrival);
        for (var character = 0; character < PuzzleTable.CharacterCount; character++)
        {
            GameArt.Portrait(character).Texture.PaintAhead();
        }

        if (!mainMenu.backFromGame)
        {
            ShowSoon(engine, AheadOfTheBuild);
        }
        else
        {
            for (var level = 1; level <= PuzzleTable.LevelCount; level++)
            {
                GameContent.Thumbnail(engine, mainMenu.currentLevelIndex, level).Texture.PaintAhead();
            }
        }
    }
    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SceneKit.CreateCamera(engine, new Color(0.36f, 0.72f, 0.95f, 1f));
        var controller = engine.CreateObject("Menu Controller");
        var menu = controller.AddComponent<mainMenu>();
        var gate = controller.AddComponent<MenuStepGate>();
        var focus = controller.AddComponent<MenuFocus>();
        focus.Menu = menu;

        var background = MenuParts.Image(engine, "Main Background", UiArt.MenuBackground, System.Numerics.Vector3.Zero, null, MenuLayout.BackgroundOrder);
        background.RaycastTarget = false;
        WindowArt.Backdrop(background.SceneObject, UiArt.MenuBackground);
        menu.mainBackground = background.SceneObject;
        menu.characterSelectBackground = MenuParts.FadedBackground(engine, "Character Select Background", UiArt.CharacterSelectBackground, MenuLayout.BackgroundOrder + 1);
        menu.levelSelectBackground = MenuParts.FadedBackground(engine, "Level Select Background", UiArt.LevelSelectBackground, MenuLayout.BackgroundOrder + 2);

        MenuPlayScreen.Build(engine, menu, gate);
        focus.Picker = MenuProfilePicker.Build(engine, menu, gate);
        ParentsCornerDoor.Build(engine);
        MenuVersionStep.Build(engine, menu, gate);
        MenuCharacterPages.Build(engine, menu, gate);
        MenuLevelGroups.Build(engine, menu, gate);
        MenuDifficultyStep.Build(engine, menu, gate);
        MenuTopBar.Build(engine, menu);
        MenuPictureDrop.Build(engine, controller, menu);
        if (!mainMenu.backFromGame)
        {
            ShowSoon(engine, WithTheBuild);
        }
    }

    private static void ShowSoon(GameEngine engine, (UiArt Art, float SizeShare)[] arts)
    {
        foreach (var (art, sizeShare) in arts)
        {
            engine.DrawList.ShowSoon(UiArtLibrary.Get(art), sizeShare);
        }
    }
}
