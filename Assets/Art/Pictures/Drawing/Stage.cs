namespace PicturePuzzle.Art.Pictures.Drawing;

/// <summary>Where the character stands in a picture: feet position, size and facing.</summary>
internal readonly record struct Stage(float X, float FeetY, float Scale, bool Mirrored);
