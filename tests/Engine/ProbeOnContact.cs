using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests;

/// <summary>Gives the object it touches a probe, the way a tap gives a piece the component that turns it.</summary>
internal sealed class ProbeOnContact : Component
{
    protected internal override void OnTriggerContact(BoxCollider3D other)
    {
        if (!other.SceneObject.HasComponent<Probe>())
        {
            other.SceneObject.AddComponent<Probe>();
        }
    }
}
