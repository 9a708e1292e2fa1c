namespace PicturePuzzle.Scenes;

/// <summary>The scenes of the build list, in build order.</summary>
public static class SceneNames
{
    public const string Splash = "splash";
    public const string Menu = "main";
    public const string Jigsaw = "puzzle v1";
    public const string Rotation = "puzzle v2";
    public const string Tray = "puzzle tray";
    public const string TrayCut = "puzzle tray cut";
}
