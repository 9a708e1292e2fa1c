using PicturePuzzle.Scenes;

namespace PicturePuzzle.Bench;

/// <summary>The scenes a player stays in, in build order: all but the splash, which hands over to the menu by itself.</summary>
internal static class PlayedScenes
{
    public static IReadOnlyList<string> All { get; } = [.. GameBuildList.Names.Where(name => name != SceneNames.Splash)];
}
