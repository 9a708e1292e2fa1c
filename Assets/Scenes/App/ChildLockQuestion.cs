using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.App;

/// <summary>
/// The child lock's guard, and its question over everything else: a shade, the words, the lock to hold and "keep
/// playing". The question is made the first time it is asked, so that a game whose window is never closed with
/// the lock on paints none of it.
/// </summary>
public static class ChildLockQuestion
{
    private const int Order = 2000;
    private const float LockSide = 2.2f;

    private static readonly Color Shade = new(0.12f, 0.08f, 0.2f, 0.82f);
    private static readonly Color KeepTint = new(0.55f, 0.9f, 0.45f, 1f);

    public static ChildLockGuard Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.CreateObject("Child Lock").AddComponent<ChildLockGuard>();
    }

    /// <summary>Makes the guard's question, switched off.</summary>
    public static void MakeQuestion(ChildLockGuard guard)
    {
        ArgumentNullException.ThrowIfNull(guard);
        var engine = guard.Engine;
        var question = engine.CreateObject("Close Question", guard.SceneObject);

        // Far larger than any window, so that nothing under it takes a press.
        var shade = SceneKit.CreateImage(engine, "Shade", SceneKit.White, Vector3.Zero, new Vector2(200, 100), question, Order);
        shade.Color = Shade;
        PaintedText.Line(engine, "Words", "Hold the lock to close the game", new Vector3(0, 2.6f, 0), 0.8f, 15f, question, Order + 1);

        var lockButton = SceneKit.CreateButton(engine, "Close Lock", GameArt.Ui(UiArt.LockButton), new Vector3(0, -0.1f, 0), new Vector2(LockSide), () => { }, question, Order + 1);
        WindowArt.Sharp(lockButton.SceneObject, UiArt.LockButton);
        HoldToOpen.Add(engine, lockButton.SceneObject.GetComponent<UiImage>()!, LockSide * 0.72f, 0.26f, engine.Window.Close);
        guard.Lock = lockButton.SceneObject;

        WordButton.Create(engine, "Keep playing", new Vector3(0, -3.3f, 0), guard.KeepPlaying, question, Order + 1, KeepTint);
        guard.Question = question;
        question.SetActive(false);
    }
}
