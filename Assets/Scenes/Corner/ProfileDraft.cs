using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>A profile being made or changed in the corner, until it is done or given up.</summary>
/// <param name="Folder">The profile changed, or null for a new one.</param>
/// <param name="Name">The name so far.</param>
/// <param name="Face">The face chosen.</param>
/// <param name="Colour">The colour chosen.</param>
/// <param name="NameToo">Whether the name comes after the picture (a new profile), rather than the change being the picture or the name alone.</param>
public sealed record ProfileDraft(int? Folder, string Name, int Face, int Colour, bool NameToo)
{
    public static ProfileDraft Of(Profile profile) => new(profile.Folder, profile.Name, profile.Face, profile.Colour, false);
}
