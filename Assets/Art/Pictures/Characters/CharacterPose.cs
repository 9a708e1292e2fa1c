namespace PicturePuzzle.Art.Pictures.Characters;

/// <summary>How a character holds itself in one picture.</summary>
internal readonly record struct CharacterPose(bool Waving);
