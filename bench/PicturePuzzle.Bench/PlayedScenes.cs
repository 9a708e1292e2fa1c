using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Bench;

/// <summary>The scenes a player stays in, in build order: all but the splash, which hands over to the menu by itself.</summary>
internal static class PlayedScenes
{
    public static IReadOnlyList<GameScene> All { get; } = [.. GameScene.All.Where(scene => scene != GameScene.Splash)];
}
