using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Profiles;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle;

/// <summary>
/// The whole game without a window, for tests and benchmarks: a data folder of its own (a new temporary
/// one unless given), a fixed frame time, a seed, silent audio and scripted input through <see cref="Host"/>.
/// A board started directly gets the player choices given, else its own version, character 0, level 1, 9 pieces;
/// grown-up settings given are kept before anything starts.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly bool ownsDataFolder;

    private HeadlessGame(GameScene? scene, ulong seed, string? dataFolder, float frameSeconds, PlayerChoiceOptions? choices, Profile? profile, PlaySettings? settings, Vector2? windowSize)
    {
        ScriptStatics.ResetAll();
        ownsDataFolder = dataFolder == null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("picture-puzzle-test-").FullName;
        Audio = new SilentAudioOutput();
        var engine = new GameEngine(new EngineOptions { DataFolder = DataFolder, Seed = seed, Audio = Audio, LogToStandardError = false });
        Session = new GameSession(engine, scene, choices, profile);
        if (settings != null)
        {
            settings.WriteTo(ProfileInPlay.Of(engine).Settings);
        }

        Host = new HeadlessHost(engine, frameSeconds);
        Host.WindowSize = windowSize ?? Host.WindowSize;
        Host.Step();
        Session.AfterFrame();
        if (scene != null)
        {
            Host.Step();
        }
    }

    public string DataFolder { get; }

    public GameSession Session { get; }

    public GameEngine Engine => Session.Engine;

    public HeadlessHost Host { get; }

    public SilentAudioOutput Audio { get; }

    /// <summary>
    /// Starts the game, in a window of the given size (1280 × 720 unless given); with a scene, that scene is loaded
    /// once the splash has made the persistent objects.
    /// </summary>
    public static HeadlessGame Start(GameScene? scene = null, ulong seed = 1, string? dataFolder = null, float frameSeconds = 1f / 60f, PlayerChoiceOptions? choices = null, Profile? profile = null, PlaySettings? settings = null, Vector2? windowSize = null) =>
        new(scene, seed, dataFolder, frameSeconds, choices, profile, settings, windowSize);

    public void Dispose()
    {
        Session.Dispose();
        if (ownsDataFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A temporary folder left behind is harmless.
            }
        }
    }
}
