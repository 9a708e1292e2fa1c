using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>A press on a user-interface element.</summary>
/// <param name="WorldPosition">Where the press landed.</param>
public readonly record struct UiPointerEvent(Vector2 WorldPosition);
