using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Profiles;

/// <summary>
/// The child lock, one for the whole game and every profile, kept in the shared settings under "ChildLock" (1 on):
/// while it is on, nothing a child presses leaves the game, and closing the window asks for the same long hold
/// that opens the parents' corner.
/// </summary>
public static class ChildLock
{
    public const string Key = "ChildLock";

    public static bool IsOn(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.GetInt(Key) == 1;
    }

    public static void Set(KeyValueStore store, bool on)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetInt(Key, on ? 1 : 0);
    }
}
