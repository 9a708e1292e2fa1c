using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Scenes.App;

/// <summary>
/// Keeps the window open while the child lock is on: a close from the window's button or the window manager
/// shows the question instead, a lock to hold for three seconds, which closes the game; "keep playing", Esc or
/// a while without an answer put the question away. It lives for the whole run, over every scene.
/// </summary>
public sealed class ChildLockGuard : Component
{
    public const float PatienceSeconds = 12f;

    /// <summary>The question, switched off while it is not asked; made when first asked.</summary>
    public SceneObject? Question;

    /// <summary>The lock on the question, held to close.</summary>
    public SceneObject? Lock;

    private double askedAt;

    public bool IsAsking => Question?.ActiveSelf == true;

    /// <summary>Puts the question away and lets the game go on.</summary>
    public void KeepPlaying()
    {
        Question?.SetActive(false);
    }

    protected override void OnCreate()
    {
        KeepAcrossScenes(SceneObject);
        Engine.Window.KeepsOpen = ChildLock.IsOn(Engine.Store);
    }

    protected override void OnUpdate()
    {
        Engine.Window.KeepsOpen = ChildLock.IsOn(Engine.Store);
        if (Engine.Window.TakeHeldBackClose())
        {
            Ask();
        }

        if (!IsAsking)
        {
            return;
        }

        if (Input.BackPressed)
        {
            Input.Use(NavigationCommand.Back);
            KeepPlaying();
        }
        else if (Time.RealNow - askedAt > PatienceSeconds && Lock?.GetComponent<HoldToOpen>() is not { Held: > 0 })
        {
            KeepPlaying();
        }
    }

    private void Ask()
    {
        if (Question == null)
        {
            ChildLockQuestion.MakeQuestion(this);
        }

        askedAt = Time.RealNow;
        Question?.SetActive(true);
        Engine.Focus.Focus(Lock);
        Log("a close of the window is held back by the child lock; hold the lock to close");
    }
}
