using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests;

/// <summary>
/// A bare engine with one scene made by the test and a camera, for components that need no game around
/// them. Creation hooks run after the build, so fields set in it are in place when they run.
/// </summary>
internal sealed class ComponentStage : IDisposable
{
    public ComponentStage(Action<GameEngine> build, float frameSeconds = 1f / 60f)
    {
        Audio = new SilentAudioOutput();
        Engine = new GameEngine(new EngineOptions { LogToStandardError = false, Audio = Audio });
        Engine.Scenes.Add(new SceneDefinition("stage", engine =>
        {
            engine.CreateObject("Main Camera").AddComponent<Camera>();
            build(engine);
        }));
#pragma warning disable RS0030 // a stage of the tests' own, outside the game's scenes
        Engine.Scenes.Load("stage");
#pragma warning restore RS0030
        Host = new HeadlessHost(Engine, frameSeconds);
        Host.Step();
    }

    public GameEngine Engine { get; }

    public HeadlessHost Host { get; }

    public SilentAudioOutput Audio { get; }

    public T Get<T>(string name)
        where T : class => Host.Get(name).GetComponent<T>()!;

    public void Dispose() => Engine.Dispose();
}
