namespace PicturePuzzle.Scripts.Profiles;

/// <summary>The whole of "profiles.json": its layout number and the profiles in order, the first profile first.</summary>
public sealed class ProfileListDocument
{
    public int Format { get; set; }

    public List<ProfileEntry?>? Profiles { get; set; }
}
