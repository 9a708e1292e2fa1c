/*
 * Turns text such as 1280x720 into a size in two steps, form first and range second, each with its
 * own error message; on failure the size stays zero.
 */
using System.Globalization;
using System.Numerics;

namespace PicturePuzzle;

/// <summary>Reads window sizes written as WIDTHxHEIGHT.</summary>
public static class WindowSizeParser
{
    public const int MinimumSide = 160;
    public const int MaximumSide = 16384;

    public static bool TryParse(string text, out Vector2 size, out string error)
    {
        ArgumentNullException.ThrowIfNull(text);
        size = default;
        var parts = text.Split('x', 'X');
        // NumberStyles.None takes digits only, so "-1280x720", "1280 x 720" and numbers too big
        // for an int fail here, as does "1x2x3" with three parts.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            error = $"window size '{text}' is not WIDTHxHEIGHT, for example 1280x720";
            return false;
        }

        // Both limits are themselves allowed.
        if (width < MinimumSide || height < MinimumSide || width > MaximumSide || height > MaximumSide)
        {
            error = $"window size '{text}' is outside {MinimumSide} to {MaximumSide} pixels a side";
            return false;
        }

        size = new Vector2(width, height);
        error = string.Empty;
        return true;
    }
}
