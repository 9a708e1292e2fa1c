using System.Collections;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Naming;

/// <summary>
/// Starts the tray puzzle: one frame after the scene opens it makes the board from its template, hands it
/// the scene's objects and hands the board to the drag component; a second later it lifts the loading cover.
/// </summary>
// The game keeps this component's all-lower-case name.
#pragma warning disable CS8981
[PinnedName(PinnedBy.Design)]
public class starter : Component
#pragma warning restore CS8981
{
    public SceneObject? gameManagerTemplate;
    public SceneObject? spritesParent;
    public SceneObject? destinations4Parent;
    public SceneObject? destinations9Parent;
    public SceneObject? destinations16Parent;
    public SceneObject? destinations25Parent;
    public SceneObject? board;
    public SceneObject? particle;
    public SceneObject? winScreen;
    public SceneObject? guideHand;
    public SceneObject? backButton;
    public float counter;
    public SceneObject? loadingObj;
    public SceneObject[] by4Puzzles = [];

    /// <summary>The scene's drag component, handed the board as soon as it is made so that pieces take presses once the cover lifts.</summary>
    public fingerTracker? tracker;

    private bool loadingEnd;

    /// <summary>Loads the menu straight away; the player choices stay as they are.</summary>
    public void returnMenu() => SceneLoads.LoadNow(Engine, GameScene.Menu);

    /// <summary>Sounds the click and marks the way back as coming from a game; it loads nothing itself.</summary>
    public void returnMenuButton()
    {
        soundMusic.Find(Engine)?.clickSound();
        mainMenu.backFromGame = true;
        StartRoutine(returnDelay());
    }

    protected override void OnStart()
    {
        Log(Engine.MainCamera?.CullingMask);
        StartRoutine(startDelay());
    }

    protected override void OnUpdate()
    {
        if (!loadingEnd)
        {
            counter = Math.Min(counter + (Time.DeltaTime * 1.6f), 1f);
        }
    }

    private IEnumerator startDelay()
    {
        yield return Wait.ForSeconds(0);
        if (gameManagerTemplate != null)
        {
            var slicer = Instantiate(gameManagerTemplate).GetComponent<imageSlicer>();
            if (slicer != null)
            {
                slicer.destinations4Parent = destinations4Parent;
                slicer.destinations9Parent = destinations9Parent;
                slicer.destinations16Parent = destinations16Parent;
                slicer.destinations25Parent = destinations25Parent;
                slicer.sprites4Parent = spritesParent;
                slicer.board = board;
                slicer.particle = particle;
                slicer.winScreen = winScreen;
                slicer.guideFinger = guideHand;
                slicer.backButton = backButton;
                slicer.s1 = this;
                tracker?.UseBoard(slicer);
            }
        }

        loadingEnd = true;
        yield return Wait.ForSeconds(1f);
        loadingObj?.SetActive(false);
    }

    private IEnumerator returnDelay()
    {
        loadingEnd = false;
        yield return Wait.ForSeconds(0.2f);
    }
}
