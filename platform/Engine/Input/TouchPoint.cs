using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>One finger on the screen.</summary>
/// <param name="Id">Stays the same while the finger stays down.</param>
/// <param name="Position">Window pixels from the top-left corner.</param>
public readonly record struct TouchPoint(int Id, Vector2 Position);
