namespace PicturePuzzle.Engine;

/// <summary>A scene of the build list: its name and the code that creates its objects.</summary>
/// <param name="Name">The name scenes are loaded by.</param>
/// <param name="Build">Creates the scene's objects, adds their components, sets their fields and links them.</param>
public sealed record SceneDefinition(string Name, Action<GameEngine> Build);
