using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests;

/// <summary>
/// A component that writes every hook it receives to the engine's log as "tag:hook", so that a test reads
/// one ordered journal of hooks and failures (see <see cref="EngineFixture.Journal"/>) from the first
/// creation hook on. The first frame update is reported; later ones are only counted.
/// </summary>
internal sealed class Probe : Component
{
    /// <summary>What the journal calls this probe: the object's name unless the scene set another.</summary>
    public string? Tag { get; set; }

    /// <summary>A hook ("create", "start", "update", "destroy") that throws after reporting, every time it runs.</summary>
    public string? FailingHook { get; set; }

    public Probe? Partner { get; set; }

    public SceneObject? Link { get; set; }

    public List<SceneObject> Links { get; set; } = [];

    public int Updates { get; private set; }

    public object? LastMessage { get; private set; }

    public void Ping(object? argument) => LastMessage = argument ?? "none";

    protected internal override void OnCreate() => Report("create");

    protected internal override void OnStart() => Report("start");

    protected internal override void OnUpdate()
    {
        Updates++;
        Report("update", journal: Updates == 1);
    }

    protected internal override void OnTriggerContact(BoxCollider3D other) => Report($"contact:{other.SceneObject.Name}");

    protected internal override void OnDestroyed() => Report("destroy");

    private void Report(string hook, bool journal = true)
    {
        if (journal)
        {
            Log($"{Tag ?? SceneObject.Name}:{hook}");
        }

        if (hook == FailingHook)
        {
            throw new InvalidOperationException($"{hook} went wrong");
        }
    }
}
