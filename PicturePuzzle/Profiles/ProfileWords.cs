using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Profiles;

/// <summary>A profile as the command line tells it: its name, or its face's character when it has none, and its picture.</summary>
internal static class ProfileWords
{
    /// <summary>The colours by the number a profile keeps, as a parent would call them.</summary>
    public static readonly string[] ColourNames = ["coral", "orange", "yellow", "green", "teal", "blue", "purple", "pink"];

    public static string Name(Profile profile) =>
        profile.Name.Length > 0 ? profile.Name : PictureLibrary.GetCharacterName(profile.Face);

    public static string Picture(Profile profile) =>
        $"{PictureLibrary.GetCharacterName(profile.Face)} on {ColourNames[profile.Colour]}";
}
