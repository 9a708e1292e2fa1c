/*
 * Checks what the menu shows, stores and loads at each of its steps, mostly by calling mainMenu's
 * methods directly and in some tests by pointer or Escape. WalkTo brings a fresh menu from the
 * play screen to a given step by repeating Forward and letting each change settle, and AssertShows
 * then compares the visible objects with that step. Steps are numbered 0 for the play screen, 1
 * for the version, 2 for the character, 3 for the level and 4 for the difficulty. The current step
 * and the choices are static on mainMenu, so the class shares the "Game" collection with the other
 * menu tests and does not run beside them.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scenes.Menu;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Menu;

[Collection("Game")]
public class MenuTests
{
    /// <summary>
    /// Seconds stepped after a change of step; the scales and colours compared in AssertShows are
    /// resting values, so a shorter wait could catch them halfway.
    /// </summary>
    private const float Settle = 1.2f;

    /// <summary>
    /// Each row holds the step to start from, the direction, and the step expected. There is no
    /// forward row for 4, because a choice there leads to a board, and no back row for 0, which has
    /// no earlier step.
    /// </summary>
    public static TheoryData<int, bool, int> Steps() => new()
    {
        { 0, true, 1 },
        { 1, true, 2 },
        { 2, true, 3 },
        { 3, true, 4 },
        { 1, false, 0 },
        { 2, false, 1 },
        { 3, false, 2 },
        { 4, false, 3 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Every_step_forward_and_back_shows_its_panels(int from, bool forward, int to)
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var menu = Menu(game);
        WalkTo(game, menu, from);
        Assert.Equal(from, mainMenu.menuIndex);

        if (forward)
        {
            Forward(menu, from);
        }
        else
        {
            menu.BackButtonEvent();
        }

        game.Host.StepSeconds(Settle);
        Assert.Equal(to, mainMenu.menuIndex);
        AssertShows(menu, to);
        if (!forward)
        {
            // Stepping back logs the number of the step that was left, so going from 3 to 2 must
            // leave "3" in the log. The invariant culture keeps the digits independent of the
            // machine's settings.
            Assert.Contains(from.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Engine.Log.Lines);
        }
    }

    [Fact]
    public void The_first_entry_opens_the_play_screen_with_nine_pieces_chosen()
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var menu = Menu(game);
        game.Host.StepSeconds(Settle);
        Assert.Equal(0, mainMenu.menuIndex);
        Assert.Equal(9, mainMenu.difficultyLevel);
        Assert.False(menu.backButton!.ActiveSelf);
        Assert.True(menu.mainPanelPlayButton!.ActiveSelf);
        // The play button is still tweening after the settle time, so its animation goes on beyond
        // the opening of the screen.
        Assert.True(game.Engine.Tweens.IsTweening(menu.mainPanelPlayButton));
    }

    [Fact]
    public void Returning_from_a_puzzle_opens_the_level_step_of_the_character_with_fresh_marks()
    {
        using var game = HeadlessGame.Start();
        game.Host.StepUntil(() => game.Engine.Scenes.Current!.Name == GameScene.Menu.Name);
        // Marks slot 1 of level index 2 for character 6 in version 1. It is stored before the menu
        // loads, so the marks read further down show that the new menu picked it up.
        DataManager.instance!.SetData(6, 2, 1, 1);
        mainMenu.gameVersion = 1;
        mainMenu.currentLevelIndex = 6;
        // The static fields are set by hand to imitate a return from a board: the step is still 4,
        // and backFromGame makes the menu open at 3 and is cleared in doing so.
        mainMenu.menuIndex = 4;
        mainMenu.backFromGame = true;
        SceneLoads.LoadNow(game.Engine, GameScene.Menu);
        game.Host.Step();
        // The controller is looked up only after the load, so that it belongs to the newly opened
        // menu and not to the one it replaced.
        var menu = Menu(game);
        game.Host.StepSeconds(Settle);

        Assert.Equal(3, mainMenu.menuIndex);
        Assert.False(mainMenu.backFromGame);
        Assert.True(menu.backButton!.ActiveSelf);
        var group = menu.levels!.Transform.GetChild(6);
        Assert.True(group.SceneObject.ActiveSelf);
        // Child 1 of the group holds the level buttons, and full scale means that the button of
        // the third level has finished appearing.
        Assert.Equal(Vector3.One, group.GetChild(1).GetChild(2).LocalScale);
        Assert.Equal([false, true, false, false], Marks(menu, 6, 2));
        Assert.Equal(1f, menu.levelSelectBackground!.GetComponent<UiImage>()!.Color.A);
        Assert.Equal(0f, menu.characterSelectBackground!.GetComponent<UiImage>()!.Color.A);
    }

    [Theory]
    [InlineData(0, 0, new[] { true, false, false, false })]
    [InlineData(0, 1, new[] { false, false, false, false })]
    [InlineData(1, 1, new[] { false, false, true, false })]
    public void The_marks_show_the_progress_of_the_chosen_version(int markedVersion, int shownVersion, bool[] done)
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var menu = Menu(game);
        // The slot to mark comes from the expected result: the third row has its true at index 2,
        // so slot 2 is marked. The second row expects no mark, so slot 0 of version 0 is marked,
        // and showing version 1 must hide it.
        var slot = Array.IndexOf(done, true) < 0 ? (markedVersion == 0 ? 0 : 2) : Array.IndexOf(done, true);
        DataManager.instance!.SetData(4, 0, slot, markedVersion);
        mainMenu.gameVersion = shownVersion;
        // Refreshes the marks for the version just set, without walking through the version step.
        menu.SetGameProperties();
        Assert.Equal(done, Marks(menu, 4, 0));
    }

    [Theory]
    [InlineData(0, GameScene.Jigsaw)]
    [InlineData(1, GameScene.Rotation)]
    [InlineData(2, null)]
    public void A_difficulty_loads_the_board_of_the_version_and_any_other_version_loads_nothing(int version, GameScene? scene)
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var menu = Menu(game);
        mainMenu.gameVersion = version;
        // Starting the game has already loaded scenes, so only the difference from this count is
        // compared.
        var loads = game.Engine.Scenes.LoadCount;
        menu.SetDifficulty(16);
        game.Host.StepSeconds(0.1f);
        // A second choice comes 0.1 seconds after the first, while the first is still being
        // carried out. The load count over both calls must be exactly 2 for a version with a board
        // and 0 for version 2, which stays on the menu.
        menu.SetDifficulty(16);
        Assert.Equal(16, mainMenu.difficultyLevel);
        game.Host.StepSeconds(2.2f);

        Assert.Equal(scene == null ? 0 : 2, game.Engine.Scenes.LoadCount - loads);
        Assert.Equal((scene ?? GameScene.Menu).Name, game.Engine.Scenes.Current!.Name);
    }

    [Fact]
    public void The_switches_store_their_keys_and_stop_and_start_the_music()
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var menu = Menu(game);
        var music = game.Host.Get("Music").GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);

        // Argument 0 switches the music and 1 the sound. The default of 1 passed to GetInt means
        // that a 0 read back must really have been stored.
        menu.changeSoundMusic(0);
        Assert.Equal((true, 0, false), (menu.musicMuteImage!.ActiveSelf, game.Engine.Store.GetInt("Music", 1), music.IsPlaying));
        menu.changeSoundMusic(0);
        Assert.Equal((false, 1, true), (menu.musicMuteImage!.ActiveSelf, game.Engine.Store.GetInt("Music", 1), music.IsPlaying));

        // Counted after the music switches, so that whatever they played does not matter. Turning
        // the sound off must add no click, and turning it on again must add exactly one.
        var clicks = game.Audio.Played.Count;
        menu.changeSoundMusic(1);
        Assert.Equal((true, 0), (menu.soundMuteImage!.ActiveSelf, game.Engine.Store.GetInt("Sound", 1)));
        Assert.Equal(clicks, game.Audio.Played.Count);
        menu.changeSoundMusic(1);
        Assert.Equal((false, 1), (menu.soundMuteImage!.ActiveSelf, game.Engine.Store.GetInt("Sound", 1)));
        Assert.Equal(clicks + 1, game.Audio.Played.Count);
    }

    [Fact]
    public void The_mute_marks_show_the_stored_switches_when_the_menu_opens()
    {
        using var game = HeadlessGame.Start();
        game.Engine.Store.SetInt("Music", 0);
        // A stored 7 must show the mute mark just as 0 does for the music. Both values are written
        // before the menu loads, because the marks are checked as they stand at opening.
        game.Engine.Store.SetInt("Sound", 7);
        SceneLoads.LoadNow(game.Engine, GameScene.Menu);
        game.Host.Step(2);
        var menu = Menu(game);
        Assert.True(menu.musicMuteImage!.ActiveSelf);
        Assert.True(menu.soundMuteImage!.ActiveSelf);
    }

    [Fact]
    public void Paging_slides_the_pages_and_guards_both_ends()
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var menu = Menu(game);
        WalkTo(game, menu, 2);
        var pages = menu.panels;
        Assert.Equal((false, true), (menu.prevButton!.Interactable, menu.nextButton!.Interactable));
        // A page at rest is centred at X 0 and takes its height from prevPosition, the place to
        // which a page slides when the next one comes in.
        Assert.Equal(new Vector3(0, menu.prevPosition!.Position.Y, 0), pages[0].Transform.Position);

        menu.NextPanel();
        game.Host.StepSeconds(0.6f);
        Assert.Equal(1, mainMenu.panelIndex);
        Assert.Equal(0f, pages[1].Transform.Position.X, 4);
        Assert.Equal(menu.prevPosition.Position, pages[0].Transform.Position);
        // On the second page the next button depends on the number of pages: with two it is
        // disabled, with three or more it stays enabled.
        Assert.Equal((true, pages.Length > 2), (menu.prevButton.Interactable, menu.nextButton.Interactable));

        // Going back to the version step and forward again must keep the chosen page: the second
        // page returns active and centred, not the first.
        menu.BackButtonEvent();
        game.Host.StepSeconds(Settle);
        Forward(menu, 1);
        game.Host.StepSeconds(Settle);
        Assert.True(pages[1].ActiveSelf);
        Assert.Equal(new Vector3(0, menu.prevPosition.Position.Y, 0), pages[1].Transform.Position);

        menu.PrevPanel();
        game.Host.StepSeconds(0.6f);
        Assert.Equal(0, mainMenu.panelIndex);
        Assert.Equal(0f, pages[0].Transform.Position.X, 4);
        Assert.Equal((false, true), (menu.prevButton.Interactable, menu.nextButton.Interactable));
    }

    [Fact]
    public void Clicking_through_the_menu_with_the_pointer_reaches_the_board()
    {
        using var game = HeadlessGame.Start();
        game.Host.StepUntil(() => game.Engine.Scenes.Current!.Name == GameScene.Menu.Name);
        game.Host.StepSeconds(1f);
        // The clicks follow the order of the steps, and each waits for its change to settle
        // because the next target must be in place before it can be hit. "Character 0" counts from
        // 0 and "Level 1" from 1, which gives the values compared below.
        foreach (var target in new[] { "Play Button", "V1 Button", "Character 0", "Level 1", "Difficulty 4" })
        {
            game.Host.ClickWorld(game.Host.Get(target).Transform.Position);
            game.Host.StepSeconds(1.2f);
        }

        Assert.Equal((0, 0, 1, 4), (mainMenu.gameVersion, mainMenu.currentLevelIndex, mainMenu.gameLevel, mainMenu.difficultyLevel));
        game.Host.StepSeconds(2f);
        Assert.Equal(GameScene.Jigsaw.Name, game.Engine.Scenes.Current!.Name);
    }

    [Fact]
    public void A_level_played_with_the_players_own_picture_shows_that_picture_on_its_button()
    {
        var folder = Directory.CreateTempSubdirectory("picture-puzzle-own-").FullName;
        try
        {
            // The path encodes the level: the folder is the zero-based character 2 and the file
            // name is the level counted from 1, so 3.png belongs to the button at child 2.
            Directory.CreateDirectory(Path.Combine(folder, "Images", "2"));
            using (var bitmap = new SkiaSharp.SKBitmap(300, 200))
            {
                bitmap.Erase(new SkiaSharp.SKColor(220, 20, 30));
                // The stream is disposed at the end of this block, so the picture is completely
                // written and closed before the game starts and reads it.
                using var file = File.Create(Path.Combine(folder, "Images", "2", "3.png"));
                bitmap.Encode(file, SkiaSharp.SKEncodedImageFormat.Png, 100);
            }

            using var game = HeadlessGame.Start(GameScene.Menu, dataFolder: folder);
            var levels = Menu(game).levels!.Transform.GetChild(2).GetChild(1);
            var own = levels.GetChild(2).Find("Thumbnail")!.SceneObject.GetComponent<LevelThumbnail>()!.Picture!.Texture;
            // The neighbouring level has no file in the folder and serves as the comparison: its
            // thumbnail must not have the picture's colour.
            var painted = levels.GetChild(1).Find("Thumbnail")!.SceneObject.GetComponent<LevelThumbnail>()!.Picture!.Texture;

            Assert.Equal(192, own.Width);
            // The thumbnail is 192 wide although the source is 300 by 200, and the pixel at 96, 96
            // lies well inside it, away from any edge.
            Assert.Equal(new Color32(220, 20, 30, 255), own.GetPixel(96, 96));
            Assert.NotEqual(new Color32(220, 20, 30, 255), painted.GetPixel(96, 96));
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before its data folder
            // is deleted, even when an assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Escape_is_the_back_button()
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var menu = Menu(game);
        WalkTo(game, menu, 2);
        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        // A single step of the host is enough here, since menuIndex changes with the key press and
        // does not wait for the panels to move.
        Assert.Equal(1, mainMenu.menuIndex);
    }

    /// <summary>
    /// The gaps place the second tap at different moments of the change. It hits the same spot on
    /// the screen, where a button of the next step could be arriving.
    /// </summary>
    [Theory]
    [InlineData(1, "V1 Button", 0.15f)]
    [InlineData(3, "Level 2", 0.15f)]
    [InlineData(3, "Level 2", 0.4f)]
    public void A_double_tap_takes_one_step_and_chooses_only_what_was_tapped(int step, string button, float gap)
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var menu = Menu(game);
        WalkTo(game, menu, step);
        var place = game.Host.Get(button).Transform.Position;
        game.Host.ClickWorld(place);
        game.Host.StepSeconds(gap);
        game.Host.ClickWorld(place);
        game.Host.StepSeconds(Settle);

        Assert.Equal(step + 1, mainMenu.menuIndex);
        // Starting from step 3, the walk has chosen character 1 through Forward, and that must
        // remain. Starting from step 1, the index must still be 0, so the second tap has chosen no
        // other card.
        Assert.Equal(step == 3 ? 1 : 0, mainMenu.currentLevelIndex);
        AssertShows(menu, step + 1);
    }

    [Fact]
    public void Leaving_a_board_that_was_opened_directly_shows_only_the_level_step()
    {
        // The game starts on the board, so the menu's earlier steps were not walked through and
        // their panels have to be hidden when the menu first opens.
        using var game = HeadlessGame.Start(GameScene.Rotation, choices: new PlayerChoiceOptions(Character: 3));
        game.Host.StepSeconds(1f);
        game.Host.ClickWorld(game.Host.Get("Back Button").Transform.Position);
        game.Host.StepUntil(() => game.Engine.Scenes.Current!.Name == GameScene.Menu.Name);
        game.Host.Step();
        var menu = Menu(game);
        game.Host.StepSeconds(Settle);

        Assert.Equal(3, mainMenu.menuIndex);
        Assert.Equal(0f, menu.v1Button!.Transform.LocalScale.X);
        Assert.Equal(0f, menu.levelPanelDifficultySubPanel!.Transform.LocalScale.X);
        var header = menu.levels!.Transform.GetChild(3).GetChild(0).LocalScale;
        // X is compared with the header's own Z scale, so the test needs no scale number of its
        // own to tell that the header is fully open.
        Assert.Equal(header.Z, header.X, 3);
    }

    [Fact]
    public void Escape_does_not_step_back_behind_the_closing_curtain()
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var menu = Menu(game);
        WalkTo(game, menu, 4);
        // Choosing a difficulty starts the move to the board. Half a second later the menu is
        // still the scene that receives Escape, and it must ignore it and stay at step 4.
        menu.SetDifficulty(9);
        game.Host.StepSeconds(0.5f);
        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        Assert.Equal(4, mainMenu.menuIndex);
    }

    private static mainMenu Menu(HeadlessGame game) => game.Host.Get("Menu Controller").GetComponent<mainMenu>()!;

    /// <summary>
    /// Expects a menu that stands at the play screen. The loop variable is the step being left, so
    /// a target of 3 runs Forward for 0, 1 and 2; a target of 0 does nothing and does not wait
    /// either.
    /// </summary>
    private static void WalkTo(HeadlessGame game, mainMenu menu, int step)
    {
        for (var i = 0; i < step; i++)
        {
            Forward(menu, i);
            game.Host.StepSeconds(Settle);
        }
    }

    /// <summary>
    /// Makes one fixed choice at each step: version 0, character 1 and level 2. Despite its name,
    /// loadScene leads from the level step to the difficulty step here. Tests rely on these values,
    /// so changing character 1 would also break the group that AssertShows looks at.
    /// </summary>
    private static void Forward(mainMenu menu, int from)
    {
        switch (from)
        {
            case 0:
                menu.PlayButtonEvent();
                break;
            case 1:
                menu.setGameVersion(0);
                break;
            case 2:
                menu.ShowLevels(1);
                break;
            case 3:
                menu.loadScene(2);
                break;
        }
    }

    /// <summary>What a step shows, its one background among it, whichever way the step was reached.</summary>
    private static void AssertShows(mainMenu menu, int step)
    {
        Assert.Equal(step == 0, menu.mainPanelPlayButton!.ActiveSelf);
        // Some objects are hidden by a scale of 0 and others by being inactive, so each is tested
        // in its own way. The nonzero scales are the sizes at rest, compared to three decimals.
        Assert.Equal(step == 0 ? 0.85f : 0f, menu.mainPanelGameLogo!.Transform.LocalScale.X, 3);
        Assert.Equal(step != 0, menu.backButton!.ActiveSelf);
        Assert.Equal(step == 1 ? 0.4330142f : 0f, menu.v1Button!.Transform.LocalScale.X, 3);
        Assert.Equal(step == 2, menu.nextButton!.SceneObject.ActiveSelf);
        // A page counts as shown only when it is active and exactly centred, so a page that is
        // still sliding fails at step 2.
        Assert.Equal(step == 2, menu.panels[mainMenu.panelIndex].ActiveSelf && menu.panels[mainMenu.panelIndex].Transform.Position.X == 0);
        var background = menu.characterSelectBackground!.GetComponent<UiImage>()!;
        // The version and character steps share this background, while the play screen and the
        // difficulty step show neither of the two.
        Assert.Equal(step is 1 or 2 ? 1f : 0f, background.Color.A);
        Assert.Equal(step == 3 ? 1f : 0f, menu.levelSelectBackground!.GetComponent<UiImage>()!.Color.A);
        // Looks at the first level button of character 1, the one that Forward chooses; another
        // character's group would not be open at step 3.
        var levelButton = menu.levels!.Transform.GetChild(1).GetChild(1).GetChild(0);
        Assert.Equal(step == 3 ? 1f : 0f, levelButton.LocalScale.X, 3);
        Assert.Equal(step == 4 ? 1f : 0f, menu.diffcultyButtons[0].Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Reads the four marks on a level button, with character and level both counted from 0. Child
    /// 1 of the marks holds the done signs and child 0 their opposites. Exactly one of each pair
    /// must be active, so a done row of false, true, false, false requires true, false, true, true
    /// in the other.
    /// </summary>
    private static bool[] Marks(mainMenu menu, int character, int level)
    {
        var marks = menu.levels!.Transform.GetChild(character).GetChild(1).GetChild(level).GetChild(0);
        var done = Enumerable.Range(0, 4).Select(k => marks.GetChild(1).GetChild(k).SceneObject.ActiveSelf).ToArray();
        var notDone = Enumerable.Range(0, 4).Select(k => marks.GetChild(0).GetChild(k).SceneObject.ActiveSelf).ToArray();
        Assert.Equal(done.Select(d => !d), notDone);
        return done;
    }
}
