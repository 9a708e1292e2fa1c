using System.Collections;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Boards;
using PicturePuzzle.Scripts.Naming;
using PicturePuzzle.Scripts.Progress;

/// <summary>
/// The rotation scene's controller: opens the loading screen, builds the board from its template,
/// hands it the scene's objects and offers the ways back to the menu.
/// </summary>
[PinnedName(PinnedBy.Design)]
public class starter2 : Component
{
    public SceneObject? gameManagerTemplate;
    public SceneObject? destinations4Parent;
    public SceneObject? destinations9Parent;
    public SceneObject? destinations16Parent;
    public SceneObject? destinations25Parent;
    public SceneObject? destinations36Parent;
    public SceneObject? destinations49Parent;
    public SceneObject? destinations64Parent;
    public SceneObject? destinations100Parent;
    public Slider? slider;
    public Transform? particle;
    public SceneObject? guideHand;
    public SceneObject? backButton;
    public SceneObject? board;
    public SceneObject? loadingObj;
    public SceneObject? endParticle;

    /// <summary>Handed to the board: shown when it is brought back as the player left it.</summary>
    public SceneObject? welcomeBack;

    /// <summary>Handed to the board: the way to deal it afresh.</summary>
    public SceneObject? startAgainButton;

    private PuzzleInPlay? puzzle;

    /// <summary>The puzzle on the board, shared with the board so that the scene has one way out.</summary>
    public PuzzleInPlay Puzzle => puzzle ??= new PuzzleInPlay(Engine, GameScene.Rotation, BoardKey.OfChoices(mainMenu.difficultyLevel));

    public void returnMenuButton()
    {
        if (!Puzzle.TryLeave())
        {
            return;
        }

        soundMusic.Find(Engine)?.clickSound();
        StartRoutine(returnDelay());
    }

    public void returnMenu() => Puzzle.LoadMenu();

    protected override void OnStart()
    {
        Managers.LoadingController?.PostLoad();
        StartRoutine(startDelay());
    }

    private IEnumerator startDelay()
    {
        yield return Wait.ForSeconds(0f);
        if (gameManagerTemplate != null)
        {
            // The board's start hook runs in a later frame, so it starts with every link in place.
            var slicer = Instantiate(gameManagerTemplate).GetComponent<imageSlicer2>();
            if (slicer != null)
            {
                slicer.destinations4Parent = destinations4Parent;
                slicer.destinations9Parent = destinations9Parent;
                slicer.destinations16Parent = destinations16Parent;
                slicer.destinations25Parent = destinations25Parent;
                slicer.destinations36Parent = destinations36Parent;
                slicer.destinations49Parent = destinations49Parent;
                slicer.destinations64Parent = destinations64Parent;
                slicer.destinations100Parent = destinations100Parent;
                slicer.slider = slider;
                slicer.particle = particle;
                slicer.guideFinger = guideHand;
                slicer.backButton = backButton;
                slicer.s2 = this;
                slicer.welcomeBack = welcomeBack;
                slicer.startAgainButton = startAgainButton;
            }
        }

        board?.SetActive(true);
        yield return Wait.ForSeconds(1f);
        loadingObj?.SetActive(false);
    }

    private IEnumerator returnDelay()
    {
        yield return Wait.ForSeconds(0.2f);
        returnMenu();
    }
}
