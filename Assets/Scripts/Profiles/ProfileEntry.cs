namespace PicturePuzzle.Scripts.Profiles;

/// <summary>One profile as "profiles.json" holds it; what it says is checked before it becomes a <see cref="Profile"/>.</summary>
public sealed class ProfileEntry
{
    public int Folder { get; set; }

    public string? Name { get; set; }

    public int Face { get; set; }

    public int Colour { get; set; }
}
