/*
 * Drives the menu as a line of steps whose position is the static menuIndex. A press stores its
 * choice in a static field and calls UpdateMenuIndex, which hides the step being left, shows the
 * next one and raises the index; BackButtonEvent takes one step back, called by the button or by
 * the back key that OnUpdate polls. The last choice, the piece count, goes through SetDifficulty
 * to a short routine that loads the board of the chosen version. Static fields outlive the scene,
 * so after a board OnStart can rebuild the level step from them and backFromGame.
 */
using System.Collections;
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Menu;
using PicturePuzzle.Scripts.Naming;
using PicturePuzzle.Scripts.Settings;
using PicturePuzzle.Scripts.Sound;
using PicturePuzzle.Scripts.Utility;

/// <summary>
/// The menu: five steps (play screen, version, character, level, difficulty), their panel animations,
/// the music and sound switches, the character pages and level groups, and the player choices that the
/// puzzle scenes read.
/// </summary>
[PinnedName(PinnedBy.Design)]
public class mainMenu : Component
{
    // The player choices live for the whole process and are never saved.
    public static int gameVersion;
    /// <summary>
    /// Indexes both the children of levels and the chars array, so the two must list the characters
    /// in the same order. It may be out of range: ShowLevelGroup stores whatever it is given, and
    /// the readers check it first.
    /// </summary>
    public static int currentLevelIndex;
    public static int gameLevel;
    /// <summary>
    /// Counted in pieces, not in grades of difficulty. PieceCountChoice writes it too, from outside
    /// the menu.
    /// </summary>
    public static int difficultyLevel;
    /// <summary>
    /// Read once by OnStart, which clears it so that a later opening of the menu starts at the play
    /// screen.
    /// </summary>
    public static bool backFromGame;
    /// <summary>
    /// Holds a MenuStep value. The steps must stay consecutive and in playing order, because moving
    /// between them is a plain increment or decrement.
    /// </summary>
    public static int menuIndex;
    /// <summary>
    /// Indexes panels, and keeps its value when the menu scene is opened again, so the character
    /// step comes back on the page last shown.
    /// </summary>
    public static int panelIndex;
    [PinnedName(PinnedBy.Design)]
    public static int menuState;

    [PinnedName(PinnedBy.Design)]
    public static float scrollX;

    /// <summary>
    /// Whether this mark is active is what changeSoundMusic takes as the current state of the
    /// switch: active means muted.
    /// </summary>
    public SceneObject? musicMuteImage;
    public SceneObject? soundMuteImage;
    public SceneObject? v1Button;
    public SceneObject? v2Button;
    public SceneObject? musicButton;
    public SceneObject? soundButton;
    public SceneObject? mainBackground;
    public SceneObject? characterSelectBackground;
    public SceneObject? levelSelectBackground;
    /// <summary>
    /// One child per character. In each, child 0 is the header and child 1 the parent of the level
    /// buttons; the code finds them by position, so reordering them in the scene breaks showing and
    /// hiding.
    /// </summary>
    public SceneObject? levels;
    public SceneObject? levelPanelDifficultySubPanel;
    public SceneObject? difficultyIndicator;
    public SceneObject? characterSelectButtonsParentObject;
    public SceneObject? mainPanelPlayButton;

    /// <summary>The faces of the profiles, shown on the play screen in place of the play button when there are two or more.</summary>
    public SceneObject? profilePicker;
    public SceneObject? mainPanelGameLogo;
    public SceneObject? mainPanelGameLogo1;
    public SceneObject? backButton;
    public SceneObject[] diffcultyButtons = [];
    public Button? nextButton;
    public Button? prevButton;
    /// <summary>
    /// Where a page rests once it has been left by going forward. Its Y is also the height at which
    /// UpdatePanel places the page on show.
    /// </summary>
    public Transform? prevPosition;
    public Transform? nextPosition;
    public SceneObject? panelParent;
    public SceneObject[] panels = [];
    public SceneObject[] chars = [];
    public SubLevelChecker[] subLevelCheckers = [];

    public void PlayButtonEvent() => UpdateMenuIndex();

    /// <summary>
    /// Belongs to the version step. The version is stored before SetGameProperties runs, because
    /// that method passes the static field on to the level checkers.
    /// </summary>
    public void setGameVersion(int buttonNo)
    {
        ClickSound();
        gameVersion = buttonNo;
        UpdateMenuIndex();
        SetGameProperties();
    }

    /// <summary>
    /// Loads no scene, despite its name: it records the level and moves on from the level step to
    /// the difficulty step. The board is loaded later, by startDelay.
    /// </summary>
    public void loadScene(int levelNo)
    {
        gameLevel = levelNo;
        ClickSound();
        UpdateMenuIndex();
    }

    /// <summary>
    /// Ends the menu's sequence without moving menuIndex; OnStart sets the index itself when the
    /// player comes back from the board.
    /// </summary>
    public void SetDifficulty(int pieceCount)
    {
        ClickSound();
        difficultyLevel = pieceCount;
        StartRoutine(startDelay());
    }

    /// <summary>
    /// Each case is named for the step being left. At the version step, for example, the version
    /// buttons shrink, the character page appears and menuIndex becomes the character step.
    /// </summary>
    public void UpdateMenuIndex()
    {
        ClickSound();
        switch (menuIndex)
        {
            case MenuStep.PlayScreen:
                SetPlayMenuPanel(false);
                SetSelectPuzzlePanel(true);
                break;
            case MenuStep.Version:
                SetSelectPuzzlePanel(false);
                SetSelectCharacterPanel(true);
                break;
            case MenuStep.Character:
                // Nothing is shown here, since ShowLevels has already grown the level group before
                // calling this method.
                SetSelectCharacterPanel(false);
                break;
            case MenuStep.Level:
                ResetCurrentLevel();
                SetDifficultyPanel(true);
                break;
        }

        // The index changes after the switch, which needs the old step, and before
        // ShowStepBackground, which reads the new one.
        menuIndex++;
        ShowStepBackground();
    }

    /// <summary>
    /// Mirrors UpdateMenuIndex, with each case named for the step the player is on. The play screen
    /// has no case because SetPlayMenuPanel switches the back button off there, which also silences
    /// the back key.
    /// </summary>
    public void BackButtonEvent()
    {
        Log(menuIndex);
        ClickSound();
        switch (menuIndex)
        {
            case MenuStep.Version:
                SetSelectPuzzlePanel(false);
                SetPlayMenuPanel(true);
                break;
            case MenuStep.Character:
                SetSelectPuzzlePanel(true);
                SetSelectCharacterPanel(false);
                break;
            case MenuStep.Level:
                SetSelectCharacterPanel(true);
                ResetCurrentLevel();
                break;
            case MenuStep.Difficulty:
                SetDifficultyPanel(false);
                // The group was shrunk when the level was chosen, so it has to be grown again from
                // the remembered index.
                ShowLevelGroup(currentLevelIndex);
                break;
        }

        menuIndex--;
        ShowStepBackground();
    }

    /// <summary>
    /// Button 0 is the music switch and any other number the sound switch. The new state comes from
    /// the mute mark, not from the store: a visible mark means off, so the press turns the switch
    /// on and hides the mark.
    /// </summary>
    public void changeSoundMusic(int buttonNo)
    {
        if (buttonNo != 0)
        {
            if (soundMuteImage?.ActiveSelf == true)
            {
                SoundSwitches.SetSound(Engine.Store, true);
                soundMuteImage.SetActive(false);
            }
            else
            {
                SoundSwitches.SetSound(Engine.Store, false);
                soundMuteImage?.SetActive(true);
            }
        }
        else
        {
            // The scene may have no music source; the switch is then still stored and the mark
            // still changes.
            var music = Find(soundMusic.MusicSourceName)?.GetComponent<AudioSource>();
            if (musicMuteImage?.ActiveSelf == true)
            {
                SoundSwitches.SetMusic(Engine.Store, true);
                musicMuteImage.SetActive(false);
                if (music != null && !music.IsPlaying)
                {
                    music.Play();
                }
            }
            else
            {
                SoundSwitches.SetMusic(Engine.Store, false);
                musicMuteImage?.SetActive(true);
                if (music != null && music.IsPlaying)
                {
                    music.Stop();
                }
            }
        }

        ClickSound();
    }

    /// <summary>
    /// The group is shown first, which also sets currentLevelIndex; the step taken afterwards only
    /// hides the character page.
    /// </summary>
    public void ShowLevels(int levelIndex)
    {
        ShowLevelGroup(levelIndex);
        UpdateMenuIndex();
    }

    /// <summary>
    /// Shrinks the buttons and header of the current group, the reverse of ShowLevelGroup. The
    /// group object itself is not deactivated here, and an index without a group does nothing.
    /// </summary>
    public void ResetCurrentLevel()
    {
        if (levels == null || currentLevelIndex < 0 || currentLevelIndex >= levels.Transform.ChildCount)
        {
            return;
        }

        var group = levels.Transform.GetChild(currentLevelIndex);
        if (group.ChildCount > 1)
        {
            var buttons = group.GetChild(1);
            for (var i = 0; i < buttons.ChildCount; i++)
            {
                HiddenByScale.ShrinkAway(Tweens, buttons.GetChild(i).SceneObject, 0.5f, Ease.Linear);
            }
        }

        if (group.ChildCount > 0)
        {
            HiddenByScale.ShrinkAway(Tweens, group.GetChild(0).SceneObject, 0.5f, Ease.Linear);
        }
    }

    /// <summary>
    /// Puts the remembered page in the centre at once, without a slide. On an end page it turns off
    /// the button that would lead past the end and leaves the other as it was; on a page between,
    /// both are turned on.
    /// </summary>
    public void UpdatePanel()
    {
        if (panels.Length == 0)
        {
            return;
        }

        var page = panels[panelIndex];
        page.SetActive(true);
        page.Transform.Position = new Vector3(0, prevPosition?.Position.Y ?? 0, 0);
        if (panelIndex == 0)
        {
            SetInteractable(prevButton, false);
        }
        else if (panelIndex == panels.Length - 1)
        {
            SetInteractable(nextButton, false);
        }
        else
        {
            SetInteractable(prevButton, true);
            SetInteractable(nextButton, true);
        }
    }

    /// <summary>
    /// With three pages, going from page 1 to page 2 slides page 1 to prevPosition, brings page 2
    /// in from nextPosition and turns the next button off. On the last page the call does nothing.
    /// </summary>
    public void NextPanel()
    {
        if (panelIndex >= panels.Length - 1)
        {
            return;
        }

        SetInteractable(prevButton, true);
        Tweens.MoveTo(panels[panelIndex], prevPosition?.Position ?? Vector3.Zero, 0.5f).SetIgnoreTimeScale();
        panelIndex++;
        var page = panels[panelIndex];
        // Placed at the starting side before the slide, wherever an earlier slide left it. The
        // tween then changes X alone, so the page keeps the Y given here. The page is moved, not
        // activated.
        page.Transform.Position = nextPosition?.Position ?? Vector3.Zero;
        Tweens.MoveXTo(page, 0, 0.5f).SetIgnoreTimeScale();
        if (panelIndex == panels.Length - 1)
        {
            SetInteractable(nextButton, false);
        }
    }

    /// <summary>
    /// The same slide in the other direction: from page 1, that page leaves towards nextPosition,
    /// page 0 enters from prevPosition, and the previous button is turned off.
    /// </summary>
    public void PrevPanel()
    {
        if (panelIndex <= 0)
        {
            return;
        }

        SetInteractable(nextButton, true);
        Tweens.MoveTo(panels[panelIndex], nextPosition?.Position ?? Vector3.Zero, 0.5f).SetIgnoreTimeScale();
        panelIndex--;
        var page = panels[panelIndex];
        page.Transform.Position = prevPosition?.Position ?? Vector3.Zero;
        Tweens.MoveXTo(page, 0, 0.5f).SetIgnoreTimeScale();
        if (panelIndex == 0)
        {
            SetInteractable(prevButton, false);
        }
    }

    /// <summary>
    /// Must run after gameVersion is set. OnStart calls it again after a board, because the newly
    /// opened scene's checkers have not yet been given the version.
    /// </summary>
    public void SetGameProperties()
    {
        foreach (var checker in subLevelCheckers)
        {
            checker.SetPropertiesForGameVersion(gameVersion);
        }
    }

    protected override void OnStart()
    {
        // Comes before any press, since changeSoundMusic trusts the marks to match the store.
        ShowSwitchStates();
        if (backFromGame)
        {
            SetGameProperties();
            Managers.LoadingController?.PostLoad();
            backFromGame = false;
            backButton?.SetActive(true);

            // Back on the level page, whichever step the board was reached from (a board opened directly
            // leaves the play screen's): only the level group is shown, no panel of another step. A step back
            // from it finds the character on the page shown.
            ShowLevelGroup(currentLevelIndex);
            // If no page holds the character, the last page index is kept.
            panelIndex = PageOf(currentLevelIndex) ?? panelIndex;
            menuIndex = MenuStep.Level;
            ShowStepBackground();
        }
        else
        {
            SetPlayMenuPanel(true);
            // The count in force until SetDifficulty replaces it; a return from a board skips this
            // branch and keeps the player's choice.
            difficultyLevel = 9;

            // Back from the parents' corner, which closed the curtain on its way here.
            if (Managers.LoadingController is { IsClosed: true } curtain)
            {
                curtain.PostLoad();
            }
        }
    }

    protected override void OnUpdate()
    {
        if (Input.BackPressed && BackButtonTakesPresses())
        {
            BackButtonEvent();
        }
    }

    /// <summary>
    /// Esc (or a gamepad's B) is the back button, so it goes back only when a press could reach the button: not on the play
    /// screen, and not behind the loading curtain, where a step back would not stop the board from loading.
    /// </summary>
    private bool BackButtonTakesPresses()
    {
        if (backButton == null || !backButton.ActiveInHierarchy)
        {
            return false;
        }

        var place = backButton.Transform.Position;
        // Asks what a press at the button's own position would hit. Anything else there, or
        // nothing, makes the back key do nothing.
        return Engine.Ui.HitTest(new Vector2(place.X, place.Y))?.SceneObject == backButton;
    }

    /// <summary>The character page that holds a character's button, or null when none does.</summary>
    private int? PageOf(int character)
    {
        if (character < 0 || character >= chars.Length)
        {
            return null;
        }

        // Compares direct parents, so a character button nested deeper inside its page is not
        // found.
        var page = Array.FindIndex(panels, panel => chars[character].Transform.Parent == panel.Transform);
        return page >= 0 ? page : null;
    }

    private IEnumerator startDelay()
    {
        yield return Wait.ForSeconds(0.2f);
        // The version is read after the wait. One without a board loads nothing, and the menu
        // stays on the difficulty step.
        if (GameScene.BoardOf(gameVersion) is { } board)
        {
            SceneLoads.Load(Engine, board);
        }
    }

    /// <summary>Shows the character's level group, growing its header and buttons to their shown size; it takes no step.</summary>
    private void ShowLevelGroup(int levelIndex)
    {
        ClickSound();
        if (levels != null && levelIndex >= 0 && levelIndex < levels.Transform.ChildCount)
        {
            var group = levels.Transform.GetChild(levelIndex).SceneObject;
            if (group.Transform.ChildCount > 1)
            {
                var buttons = group.Transform.GetChild(1);
                for (var i = 0; i < buttons.ChildCount; i++)
                {
                    HiddenByScale.GrowToShownSize(Tweens, buttons.GetChild(i).SceneObject, 0.5f, Ease.Linear);
                }
            }

            if (group.Transform.ChildCount > 0)
            {
                HiddenByScale.GrowToShownSize(Tweens, group.Transform.GetChild(0).SceneObject, 0.5f, Ease.Linear);
            }

            currentLevelIndex = levelIndex;
            group.SetActive(true);
        }
        else
        {
            currentLevelIndex = levelIndex;
        }
    }

    private void SetPlayMenuPanel(bool status)
    {
        if (status)
        {
            // The picker takes the play button's place whenever it exists. Hiding switches both
            // off, so it need not know which was shown.
            if (profilePicker != null)
            {
                profilePicker.SetActive(true);
            }
            else if (mainPanelPlayButton != null)
            {
                mainPanelPlayButton.SetActive(true);

                // One pulse at a time: a pulse left from an earlier visit would fight the new one.
                Tweens.StopAll(mainPanelPlayButton);
                // The old pulse is stopped above even when motion is calm, so none carries on
                // after that setting is turned on.
                if (!CalmMotion.IsCalm(Engine))
                {
                    Tweens.ScaleTo(mainPanelPlayButton, new Vector3(0.3f), 1f).SetLoop(TweenLoop.PingPong).SetIgnoreTimeScale();
                }
            }

            if (mainPanelGameLogo != null)
            {
                HiddenByScale.GrowToShownSize(Tweens, mainPanelGameLogo, 1f, CalmMotion.Springy(Engine));
            }

            Fade(mainPanelGameLogo1, 1, 2);
            backButton?.SetActive(false);
        }
        else
        {
            mainPanelPlayButton?.SetActive(false);
            profilePicker?.SetActive(false);
            backButton?.SetActive(true);
            if (mainPanelGameLogo != null)
            {
                HiddenByScale.ShrinkAway(Tweens, mainPanelGameLogo, 0.5f, Ease.Linear);
            }

            Fade(mainPanelGameLogo1, 0, 2);
        }
    }

    private void SetSelectPuzzlePanel(bool status)
    {
        if (status)
        {
            var springy = CalmMotion.Springy(Engine);
            // Hiding scales these objects to zero, so their shown size must be given here:
            // 0.4330142 for the version buttons and 1 for the sub-panel.
            ScaleAll(new Vector3(0.4330142f), 1f, springy, v1Button, v2Button);
            ScaleAll(Vector3.One, 1f, springy, levelPanelDifficultySubPanel);
        }
        else
        {
            ScaleAll(Vector3.Zero, 1f, Ease.Linear, v1Button, v2Button, levelPanelDifficultySubPanel);
        }
    }

    private void SetSelectCharacterPanel(bool status)
    {
        if (status)
        {
            UpdatePanel();
            nextButton?.SceneObject.SetActive(true);
            prevButton?.SceneObject.SetActive(true);
        }
        else
        {
            nextButton?.SceneObject.SetActive(false);
            prevButton?.SceneObject.SetActive(false);
            if (panels.Length > 0)
            {
                // Ends a slide still under way, so that it does not pull the page off centre when
                // UpdatePanel next places it.
                Tweens.StopAll(panels[panelIndex]);
                panels[panelIndex].SetActive(false);
            }
        }
    }

    /// <summary>
    /// Each step has one background, whichever way the player came in (forward, back, or from a board): the
    /// character background behind the version and character steps, the level background behind the level step,
    /// and the play screen's own behind the rest.
    /// </summary>
    private void ShowStepBackground()
    {
        // Both backgrounds get a target on every call, so the one being left fades out as the
        // other fades in.
        Fade(characterSelectBackground, menuIndex is MenuStep.Version or MenuStep.Character ? 1 : 0, 3);
        Fade(levelSelectBackground, menuIndex == MenuStep.Level ? 1 : 0, 3);
    }

    private void SetDifficultyPanel(bool status)
    {
        var springy = CalmMotion.Springy(Engine);
        foreach (var button in diffcultyButtons)
        {
            if (status)
            {
                HiddenByScale.GrowToShownSize(Tweens, button, 1f, springy);
            }
            else
            {
                HiddenByScale.ShrinkAway(Tweens, button, 1f, springy);
            }
        }
    }

    private void ScaleAll(Vector3 scale, float seconds, Ease ease, params SceneObject?[] targets)
    {
        foreach (var target in targets)
        {
            if (target != null)
            {
                Tweens.ScaleTo(target, scale, seconds).SetEase(ease).SetIgnoreTimeScale();
            }
        }
    }

    /// <summary>
    /// Does nothing for a missing target or one without a FadeInOutScript, so a scene may leave a
    /// background out.
    /// </summary>
    private static void Fade(SceneObject? target, float value, float speed) =>
        target?.GetComponent<FadeInOutScript>()?.StartFade(value, speed);

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button != null)
        {
            button.Interactable = interactable;
        }
    }

    private void ShowSwitchStates()
    {
        // The mute marks show the stored switches when the menu opens.
        musicMuteImage?.SetActive(!SoundSwitches.MusicOn(Engine.Store));
        soundMuteImage?.SetActive(!SoundSwitches.SoundOn(Engine.Store));
    }

    /// <summary>
    /// Looks the sound object up on each click; without one, the menu works silently.
    /// </summary>
    private void ClickSound() => soundMusic.Find(Engine)?.clickSound();
}
