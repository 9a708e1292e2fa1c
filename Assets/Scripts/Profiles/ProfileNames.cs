namespace PicturePuzzle.Scripts.Profiles;

/// <summary>
/// Names as parents type them, made safe to keep and to paint: only letters, digits, spaces and a few marks
/// the game's letters draw, at most <see cref="MaxLength"/> of them, single spaces, none at the ends. A name is
/// never part of a path.
/// </summary>
public static class ProfileNames
{
    public const int MaxLength = 12;

    /// <summary>Every character a name may hold besides the space.</summary>
    public const string Allowed = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789'-.";

    /// <summary>Whether a typed character can go into a name.</summary>
    public static bool CanHold(char c) => c == ' ' || Allowed.Contains(c, StringComparison.Ordinal);

    /// <summary>The name cleaned: characters that cannot be shown dropped, spaces tidied, cut to the longest allowed; empty when nothing is left.</summary>
    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed))
        {
            return string.Empty;
        }

        var kept = new System.Text.StringBuilder(MaxLength);
        foreach (var c in typed)
        {
            if (kept.Length == MaxLength)
            {
                break;
            }

            if (c == ' ' || char.IsWhiteSpace(c))
            {
                if (kept.Length > 0 && kept[^1] != ' ')
                {
                    kept.Append(' ');
                }
            }
            else if (CanHold(c))
            {
                kept.Append(c);
            }
        }

        return kept.ToString().TrimEnd();
    }

    /// <summary>Why a name given on the command line cannot be used, or null when it is a name as it stands.</summary>
    public static string? Problem(string typed)
    {
        ArgumentNullException.ThrowIfNull(typed);
        if (typed.Length > MaxLength)
        {
            return $"is longer than {MaxLength} characters";
        }

        return Clean(typed) == typed && typed.Length > 0
            ? null
            : "may hold letters a to z, digits, single spaces inside and ' - . only";
    }
}
