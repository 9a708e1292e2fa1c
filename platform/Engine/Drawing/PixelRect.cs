namespace PicturePuzzle.Engine;

/// <summary>A rectangle in texture pixels, measured from the bottom-left corner.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height);
