namespace PicturePuzzle.Engine;

/// <summary>An animation made in code: it poses its object for a time t from 0 to <see cref="Length"/> seconds.</summary>
/// <param name="Length">Seconds the clip lasts.</param>
/// <param name="Pose">Sets the object's pose at a time.</param>
/// <param name="Loops">Whether it starts again at the end.</param>
public sealed record AnimationClip(float Length, Action<SceneObject, float> Pose, bool Loops = false);
