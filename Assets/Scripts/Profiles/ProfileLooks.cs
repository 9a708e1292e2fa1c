using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scripts.Profiles;

/// <summary>
/// The pictures profiles are told apart by: each profile has a face no other has, one of the characters', on a
/// colour no other has, so that no child finds their own by its colour alone.
/// </summary>
public static class ProfileLooks
{
    /// <summary>The most profiles a data folder holds, one for each colour.</summary>
    public const int MaxProfiles = 8;

    public const int ColourCount = MaxProfiles;

    public static int FaceCount => PuzzleTable.CharacterCount;

    /// <summary>The first face no profile of the list has, or −1 when all are taken.</summary>
    public static int FreeFace(IEnumerable<Profile> profiles, int except = -1) =>
        FirstFree(FaceCount, profiles.Where(profile => profile.Folder != except).Select(profile => profile.Face));

    /// <summary>The first colour no profile of the list has, or −1 when all are taken.</summary>
    public static int FreeColour(IEnumerable<Profile> profiles, int except = -1) =>
        FirstFree(ColourCount, profiles.Where(profile => profile.Folder != except).Select(profile => profile.Colour));

    private static int FirstFree(int count, IEnumerable<int> taken)
    {
        var used = taken.ToHashSet();
        for (var i = 0; i < count; i++)
        {
            if (!used.Contains(i))
            {
                return i;
            }
        }

        return -1;
    }
}
