using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests;

/// <summary>An engine with one scene built by the test, stepped headless; its first frame has run.</summary>
internal sealed class EngineFixture : IDisposable
{
    public EngineFixture(Action<GameEngine> build, float frameSeconds = 1f / 60f, IAudioOutput? audio = null)
    {
        Engine = new GameEngine(new EngineOptions { LogToStandardError = false, Audio = audio });
        Engine.Log.LineWritten += Journal.Add;
        Engine.Scenes.Add(new SceneDefinition("test", engine =>
        {
            engine.CreateObject("Main Camera").AddComponent<Camera>();
            build(engine);
        }));
        Engine.Scenes.Add(new SceneDefinition("other", engine => engine.CreateObject("Other")));
        Engine.Scenes.Load("test");
        Host = new HeadlessHost(Engine, frameSeconds);
        Host.Step();
    }

    public GameEngine Engine { get; }

    public HeadlessHost Host { get; }

    /// <summary>Every line the engine logged, in order: the hooks that probes report and any failures.</summary>
    public List<string> Journal { get; } = [];

    public void Dispose() => Engine.Dispose();
}
