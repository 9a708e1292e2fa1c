/*
 * Reads the child lock from the engine's store, draws it as a switch with four lines of
 * explanation, and on a press stores the opposite value and rebuilds the page.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>The child lock, for the whole game: a switch, and what it does in words.</summary>
internal static class LockPage
{
    private static readonly string[] Lines =
    [
        "While it is on, Esc and back on the play screen do nothing,",
        "closing the window asks for the lock to be held for three seconds,",
        "and full screen stays full screen, so the game holds the child in.",
        "The lock on the play screen, held for three seconds, or Ctrl Shift P, opens this corner.",
    ];

    public static void Build(ParentsCorner corner, SceneObject page)
    {
        var engine = corner.Engine;
        var on = ChildLock.IsOn(engine.Store);
        CornerParts.Switch(engine, page, "Child lock", on, new Vector3(-3.2f, 1.1f, 0), () =>
        {
            // Turns over the value read when the page was built; the rebuild then reads the store
            // again and draws the matching tick or cross.
            ChildLock.Set(engine.Store, !on);
            corner.Rebuild();
        });

        for (var i = 0; i < Lines.Length; i++)
        {
            CornerParts.Label(engine, page, Lines[i], new Vector3(0, -0.4f - (i * 0.85f), 0), 0.42f);
        }
    }
}
