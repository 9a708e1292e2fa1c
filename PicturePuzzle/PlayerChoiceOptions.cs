using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle;

/// <summary>
/// Player choices given on the command line: the game version (0 jigsaw, 1 turning tiles), character,
/// level and piece count, applied before the start scene opens. A board plays its own version,
/// character 0, level 1 and 9 pieces unless told otherwise; the menu given any of them opens on the
/// level page of the character, as a board's back button leaves it.
/// </summary>
public sealed record PlayerChoiceOptions(int? Version = null, int? Character = null, int? Level = null, int? Pieces = null)
{
    /// <summary>The names --game takes, indexed by game version.</summary>
    public static readonly string[] GameNames = ["jigsaw", "tiles"];

    // The older tray boards have spots for the counts of the save file only.
    private static IEnumerable<int> TrayCounts => PuzzleTable.PieceCounts.Take(DefaultProgressTable.DifficultyCount);

    public bool Any => Version != null || Character != null || Level != null || Pieces != null;

    /// <summary>The board that a start without --scene opens: that of the version, once any choice is given.</summary>
    public GameScene? BoardToOpen => !Any ? null : Version == 1 ? GameScene.Rotation : GameScene.Jigsaw;

    /// <summary>The game version a board plays, or null for a scene that is not a board.</summary>
    public static int? BoardVersion(GameScene? scene) =>
        scene == GameScene.Jigsaw || scene == GameScene.Tray || scene == GameScene.TrayCut ? 0
        : scene == GameScene.Rotation ? 1
        : null;

    /// <summary>Writes the choices into the menu's static player choices for a start on the given scene.</summary>
    public void Apply(GameScene? scene)
    {
        mainMenu.gameVersion = Version ?? BoardVersion(scene) ?? 0;
        mainMenu.currentLevelIndex = Character ?? 0;
        mainMenu.gameLevel = Level ?? 1;
        mainMenu.difficultyLevel = Pieces ?? 9;

        // The menu's way back from a board opens its level page; a version or character given asks for that page.
        mainMenu.backFromGame = scene == GameScene.Menu && Any;
    }

    /// <summary>A message when the choices do not fit the start scene, or null when they do.</summary>
    public string? Problem(GameScene? scene)
    {
        if (!Any || scene == null)
        {
            return null;
        }

        if (scene == GameScene.Splash)
        {
            return "--game, --character, --level and --pieces need a board or the menu; --scene splash is the normal start";
        }

        if (scene == GameScene.Menu && (Level != null || Pieces != null))
        {
            return "--level and --pieces choose a board's puzzle; on the menu the player picks them";
        }

        if (Version is { } version && BoardVersion(scene) is { } board && board != version)
        {
            return $"--game {GameNames[version]} does not play on \"{scene.Value.Name}\", a {GameNames[board]} board";
        }

        if (Pieces is { } pieces && (scene == GameScene.Tray || scene == GameScene.TrayCut) && DataManager.ProgressIndexOf(pieces) is null)
        {
            return $"--pieces {pieces} does not play on \"{scene.Value.Name}\": the tray boards have {string.Join(", ", TrayCounts)} pieces";
        }

        return null;
    }
}
