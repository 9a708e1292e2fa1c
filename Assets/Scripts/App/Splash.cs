using System.Collections;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Naming;

/// <summary>Plays the splash animation and moves on to the menu 2.3 seconds after it starts.</summary>
[PinnedName(PinnedBy.Design)]
public class Splash : Component
{
    protected override void OnStart()
    {
        GetComponent<Animator>()?.SetTrigger("Splash");
        StartRoutine(Delay());
    }

    private IEnumerator Delay()
    {
        yield return Wait.ForSeconds(2.3f);
        SceneLoads.LoadNow(Engine, GameScene.Menu);
    }
}
