namespace PicturePuzzle.Scripts.Profiles;

/// <summary>What was read from "profiles.json".</summary>
/// <param name="Profiles">The profiles, the first profile first, never empty: with no list, or one that cannot be read, the first profile and the profile folders found.</param>
/// <param name="Failure">Why the list cannot be read, for one log line; null when it was read or there is none.</param>
/// <param name="Unreadable">Whether a file stands there that is no list: it is set aside before the list is next written.</param>
public readonly record struct ProfileListContent(IReadOnlyList<Profile> Profiles, string? Failure, bool Unreadable);
