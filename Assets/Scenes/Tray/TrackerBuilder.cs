using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Tray;

/// <summary>The "fingerTracker" object: a small trigger box that follows the pointer, off until a press.</summary>
internal static class TrackerBuilder
{
    public const float BoxSize = 0.1f;

    public static T Build<T>(GameEngine engine)
        where T : fingerTracker, new()
    {
        var tracker = engine.CreateObject(fingerTracker.ObjectName);
        var box = tracker.AddComponent<BoxCollider3D>();
        box.SetSize(new Vector3(BoxSize, BoxSize, 1), Vector3.Zero);
        box.IsTrigger = true;
        box.Enabled = false;
        return tracker.AddComponent<T>();
    }
}
