using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests;

/// <summary>A component that writes every hook it receives to a shared journal.</summary>
internal sealed class Probe : Component
{
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "probe";

    public Probe? Partner { get; set; }

    public SceneObject? Link { get; set; }

    public List<SceneObject> Links { get; set; } = [];

    public int Updates { get; private set; }

    public object? LastMessage { get; private set; }

    public void Ping(object? argument) => LastMessage = argument ?? "none";

    protected internal override void OnCreate() => Journal.Add($"{Tag}:create");

    protected internal override void OnStart() => Journal.Add($"{Tag}:start");

    protected internal override void OnUpdate()
    {
        Updates++;
        if (Updates == 1)
        {
            Journal.Add($"{Tag}:update");
        }
    }

    protected internal override void OnTriggerContact(BoxCollider3D other) => Journal.Add($"{Tag}:contact:{other.SceneObject.Name}");

    protected internal override void OnDestroyed() => Journal.Add($"{Tag}:destroy");
}
