using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;

namespace PicturePuzzle;

/// <summary>
/// One game: the engine with its data folder, the build list and the content, started on the splash
/// scene (or on a chosen scene, once the persistent objects are in place).
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly string? startScene;
    private readonly PlayerChoiceOptions choices;
    private bool started;
    private int loadsSeen;
    private bool paintAheadDue;
    private SceneChangeCollector? collector;

    public GameSession(GameEngine engine, string? startScene, PlayerChoiceOptions? choices = null)
    {
        this.choices = choices ?? new PlayerChoiceOptions();
        ArgumentNullException.ThrowIfNull(engine);
        Engine = engine;
        this.startScene = startScene;
        GameBuildList.Register(engine.Scenes);
        GameContent.Register(engine);
        if (startScene != null && engine.Scenes.IndexOf(startScene) < 0)
        {
            throw new ArgumentException($"unknown scene '{startScene}'; the scenes are: {SceneList(engine)}");
        }

        engine.Scenes.Load(0);
    }

    public GameEngine Engine { get; }

    /// <summary>Whether what a scene change leaves behind is collected while the curtain hides the pause; the window's session does it.</summary>
    public bool CollectsBehindTheCurtain
    {
        get => collector != null;
        init => collector = value ? new SceneChangeCollector(Engine, startScene) : null;
    }

    /// <summary>The scenes a run can open, for messages.</summary>
    public static string SceneList(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return string.Join(", ", engine.Scenes.BuildList.Select(scene => $"\"{scene.Name}\""));
    }

    /// <summary>
    /// Called after every frame's step: the chosen scene is asked for after the first one. Once a new scene's
    /// first frame is on screen, what it holds for later is painted on worker threads; after the very first
    /// frame the sounds are made there too, where there is a sound card to hear them.
    /// </summary>
    public void AfterFrame()
    {
        if (paintAheadDue)
        {
            paintAheadDue = false;
            SceneArt.PaintAhead(Engine);
            if (Engine.Audio.IsHeard)
            {
                SoundLibrary.PrepareAll();
            }
            if (Engine.Scenes.Current?.Name == SceneNames.Splash && (startScene ?? SceneNames.Splash) == SceneNames.Splash)
            {
                // The splash hands over to the menu without a curtain: what the menu shows first must be ready by then.
                Engine.Scenes.Prepare(SceneNames.Menu);
            }
        }

        var sceneLoaded = Engine.Scenes.LoadCount != loadsSeen;
        if (sceneLoaded)
        {
            loadsSeen = Engine.Scenes.LoadCount;
            paintAheadDue = true;
        }

        collector?.AfterFrame(sceneLoaded);

        if (started)
        {
            return;
        }

        started = true;
        if (startScene != null && startScene != SceneNames.Splash)
        {
            choices.Apply(startScene);
            Engine.Scenes.Load(startScene);
        }
    }

    /// <summary>Ends the game the normal way (every destroy hook runs, so the progress is saved) and closes the log; nothing else shuts the engine down.</summary>
    public void Dispose()
    {
        Engine.Shutdown();
        Engine.Dispose();
    }
}
