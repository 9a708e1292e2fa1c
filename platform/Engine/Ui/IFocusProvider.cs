namespace PicturePuzzle.Engine;

/// <summary>
/// A part of a scene that the keys and the gamepad steer besides its buttons, such as the pieces of a board.
/// Registered with <see cref="UiFocus.Register"/>, it is asked every frame in which they are used.
/// </summary>
public interface IFocusProvider
{
    /// <summary>Adds the objects the focus may rest on now; each needs a sprite, mask or image to show its rectangle.</summary>
    void AddTargets(List<SceneObject> targets);

    /// <summary>Offers a command before the focus acts on it, for a provider that steers something itself (a carried piece).</summary>
    /// <param name="command">One command.</param>
    /// <param name="focused">What has the focus, or null.</param>
    /// <returns>True when the provider has used the command.</returns>
    bool TryHandle(NavigationCommand command, SceneObject? focused);

    /// <summary>Presses one of the provider's own targets.</summary>
    /// <param name="target">The focused target.</param>
    /// <param name="command"><see cref="NavigationCommand.Submit"/> or <see cref="NavigationCommand.TurnBack"/>.</param>
    void Press(SceneObject target, NavigationCommand command);
}
