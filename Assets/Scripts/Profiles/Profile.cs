namespace PicturePuzzle.Scripts.Profiles;

/// <summary>
/// One child who plays: where their files are kept, their name and their picture, a character's face on a
/// colour of their own. Profile folder 1 is the data folder itself, so the progress from before profiles is
/// the first child's; every other profile keeps its files in a folder of its own, named by its number alone.
/// </summary>
/// <param name="Folder">1 for the data folder, else the number of the profile's folder under "profiles".</param>
/// <param name="Name">The name a parent gave, cleaned (<see cref="ProfileNames"/>); empty for none.</param>
/// <param name="Face">The character whose face is the profile's picture.</param>
/// <param name="Colour">The colour the face sits on, one of <see cref="ProfileLooks.ColourCount"/>.</param>
public sealed record Profile(int Folder, string Name, int Face, int Colour)
{
    /// <summary>The folder number of the first profile: the data folder as it was before profiles.</summary>
    public const int FirstFolder = 1;

    /// <summary>The first profile when no list says otherwise: the first face, on the first colour, without a name.</summary>
    public static Profile First { get; } = new(FirstFolder, string.Empty, 0, 0);

    /// <summary>Whether this is the first profile, which lives in the data folder and is never removed.</summary>
    public bool IsFirst => Folder == FirstFolder;
}
