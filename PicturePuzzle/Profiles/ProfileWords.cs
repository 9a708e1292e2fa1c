using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Profiles;

/// <summary>A profile's picture as the command line tells it: its face's character on its colour, by name.</summary>
internal static class ProfileWords
{
    /// <summary>The colours by the number a profile keeps, as a parent would call them.</summary>
    public static readonly string[] ColourNames = ["coral", "orange", "yellow", "green", "teal", "blue", "purple", "pink"];

    public static string Picture(Profile profile) =>
        $"{PictureLibrary.GetCharacterName(profile.Face)} on {ColourNames[profile.Colour]}";
}
