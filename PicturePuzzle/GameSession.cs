using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle;

/// <summary>
/// One game: the engine with its data folder, the build list and the content, started on the splash
/// scene (or on a chosen scene, once the persistent objects are in place), playing the first profile or a chosen one.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly GameScene? startScene;
    private readonly PlayerChoiceOptions choices;
    private bool started;
    private int loadsSeen;
    private bool paintAheadDue;
    private SceneChangeCollector? collector;

    public GameSession(GameEngine engine, GameScene? startScene, PlayerChoiceOptions? choices = null, Profile? profile = null)
    {
        this.choices = choices ?? new PlayerChoiceOptions();
        ArgumentNullException.ThrowIfNull(engine);
        Engine = engine;
        this.startScene = startScene;
        if (profile != null && ProfileInPlay.Choose(engine, profile) is { } problem)
        {
            engine.Log.Warn($"Profile {profile.Folder} cannot be played: {problem}; the first profile plays.");
        }

        GameBuildList.Register(engine.Scenes);
        GameContent.Register(engine);
        SceneLoads.LoadNow(engine, GameScene.Splash);
    }

    public GameEngine Engine { get; }

    /// <summary>Whether what a scene change leaves behind is collected while the curtain hides the pause; the window's session does it.</summary>
    public bool CollectsBehindTheCurtain
    {
        get => collector != null;
        init => collector = value ? new SceneChangeCollector(Engine, startScene) : null;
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

            if (Engine.Scenes.Current?.Name == GameScene.Splash.Name && (startScene ?? GameScene.Splash) == GameScene.Splash)
            {
                // The splash hands over to the menu without a curtain: what the menu shows first must be ready by then.
                SceneLoads.Prepare(Engine, GameScene.Menu);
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
        if (startScene is { } scene && scene != GameScene.Splash)
        {
            choices.Apply(scene);
            SceneLoads.LoadNow(Engine, scene);
        }
    }

    /// <summary>
    /// Ends the game the normal way (every destroy hook runs, so the progress is saved), lets the profile go and
    /// closes the log; nothing else shuts the engine down.
    /// </summary>
    public void Dispose()
    {
        Engine.Shutdown();
        ProfileInPlay.End(Engine);
        Engine.Dispose();
    }
}
