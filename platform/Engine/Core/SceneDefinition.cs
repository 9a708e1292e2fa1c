namespace PicturePuzzle.Engine;

/// <summary>A scene of the build list: its name, the code that creates its objects and what it can have made ahead.</summary>
/// <param name="Name">The name scenes are loaded by.</param>
/// <param name="Build">Creates the scene's objects, adds their components, sets their fields and links them.</param>
/// <param name="Prepare">
/// Starts making, on worker threads, what the scene will show first (its pictures, say), when a load of it is
/// announced ahead; null for a scene that needs nothing made ahead. It must not create objects.
/// </param>
public sealed record SceneDefinition(string Name, Action<GameEngine> Build, Action<GameEngine>? Prepare = null);
