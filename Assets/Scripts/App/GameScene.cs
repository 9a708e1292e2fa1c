namespace PicturePuzzle.Scripts.App;

/// <summary>
/// The game's scenes; the value is the build index. A scene to load is one of these, never a name written by hand,
/// so a wrong name cannot be asked for. <see cref="GameScenes"/> gives each its name.
/// </summary>
public enum GameScene
{
    Splash,
    Menu,
    Jigsaw,
    Rotation,
    Tray,
    TrayCut,
    ParentsCorner,
}
