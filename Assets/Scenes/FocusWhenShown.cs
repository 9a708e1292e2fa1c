using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>Puts the keyboard and gamepad focus on its object the first time the object is shown, as on the way on from a finished picture.</summary>
public sealed class FocusWhenShown : Component
{
    protected override void OnStart() => Engine.Focus.Focus(SceneObject);
}
