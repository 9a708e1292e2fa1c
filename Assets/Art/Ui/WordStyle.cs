namespace PicturePuzzle.Art.Ui;

/// <summary>The looks a word is painted in.</summary>
public enum WordStyle
{
    /// <summary>A character's name on the ribbon of its card: white letters with an ink edge, 0.64 high.</summary>
    Name,

    /// <summary>The big cheer over a finished picture: rainbow letters on a white sticker, as the logo, 2.6 high.</summary>
    Cheer,
}
