namespace PicturePuzzle.Art.Pictures;

/// <summary>A level that plays the player's own picture.</summary>
/// <param name="Character">The character, counted from 0.</param>
/// <param name="Level">The level, counted from 1.</param>
/// <param name="File">The picture file in the data folder.</param>
public sealed record OwnPicture(int Character, int Level, string File);
