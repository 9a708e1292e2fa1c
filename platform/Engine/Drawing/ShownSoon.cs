namespace PicturePuzzle.Engine;

/// <summary>A texture the scene about to load draws first, and the share of its own size it is drawn at then.</summary>
/// <param name="Texture">The texture.</param>
/// <param name="SizeShare">The share of its size at <see cref="Sprite.DefaultPixelsPerUnit"/>, 0 for art that grows in.</param>
public readonly record struct ShownSoon(Texture Texture, float SizeShare);
