/*
 * Gathers the particle systems of its object and everything beneath it once at start, then checks
 * them at each update until none is alive.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Tray;

/// <summary>Removes an effect's object once none of its particle systems has anything left to show.</summary>
public class OneShotEffect : Component
{
    /// <summary>
    /// A snapshot from the start: a system added beneath the object later is not waited for.
    /// </summary>
    private readonly List<ParticleSystem> systems = [];

    protected override void OnStart()
    {
        systems.Clear();
        Collect(SceneObject);
    }

    protected override void OnUpdate()
    {
        foreach (var system in systems)
        {
            if (system.IsAlive)
            {
                return;
            }
        }

        // An empty list also gets here, so an object without particle systems goes at its first
        // update.
        Destroy(SceneObject);
    }

    private void Collect(SceneObject target)
    {
        if (target.GetComponent<ParticleSystem>() is { } system)
        {
            systems.Add(system);
        }

        for (var i = 0; i < target.Transform.ChildCount; i++)
        {
            Collect(target.Transform.GetChild(i).SceneObject);
        }
    }
}
