using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle;

/// <summary>
/// Reads option values strictly, with a message that names the option: numbers are plain digits 0 to 9
/// (no sign, no other script's digits), paths are not empty.
/// </summary>
internal static class OptionValues
{
    /// <summary>A whole number from min to max.</summary>
    public static Func<ArgumentResult, T?> WholeNumber<T>(string option, T min, T max)
        where T : struct, IBinaryInteger<T>
    {
        return result =>
        {
            var text = Single(result);
            if (text != null && IsDigits(text) && T.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
                && value >= min && value <= max)
            {
                return value;
            }

            result.AddError($"{option} needs a whole number from {min} to {max}, not '{text}'");
            return null;
        };
    }

    /// <summary>A character's number, counted from 0, as every command takes it.</summary>
    public static Func<ArgumentResult, int?> Character(string option) => WholeNumber(option, 0, PuzzleTable.CharacterCount - 1);

    /// <summary>A level's number, counted from 1, as every command takes it.</summary>
    public static Func<ArgumentResult, int?> Level(string option) => WholeNumber(option, 1, PuzzleTable.LevelCount);

    /// <summary>One of the given numbers.</summary>
    public static Func<ArgumentResult, int?> OneOf(string option, IReadOnlyList<int> allowed)
    {
        return result =>
        {
            var text = Single(result);
            if (text != null && IsDigits(text) && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
                && allowed.Contains(value))
            {
                return value;
            }

            result.AddError($"{option} needs one of {string.Join(", ", allowed)}, not '{text}'");
            return null;
        };
    }

    /// <summary>Seconds written as digits with an optional decimal point: 0, 0.2, 4.</summary>
    public static Func<ArgumentResult, float?> Seconds(string option)
    {
        return result =>
        {
            var text = Single(result);
            if (text != null && IsDecimal(text)
                && float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value)
                && float.IsFinite(value))
            {
                return value;
            }

            result.AddError($"{option} needs a number of seconds such as 4 or 0.5, not '{text}'");
            return null;
        };
    }

    /// <summary>A file or folder name that is not empty.</summary>
    public static Func<ArgumentResult, string?> Path(string option, string what)
    {
        return result =>
        {
            var text = Single(result);
            if (!string.IsNullOrWhiteSpace(text))
            {
                return text;
            }

            result.AddError($"{option} needs {what}, not an empty name");
            return null;
        };
    }

    /// <summary>A word from a fixed list, in any case, as the list spells it.</summary>
    public static Func<ArgumentResult, string?> Word(string option, IReadOnlyList<string> words)
    {
        return result =>
        {
            var text = Single(result);
            var word = words.FirstOrDefault(candidate => string.Equals(candidate, text, StringComparison.OrdinalIgnoreCase));
            if (word != null)
            {
                return word;
            }

            var choices = words.Count == 2 ? $"{words[0]} or {words[1]}" : $"one of {string.Join(", ", words.Select(word => $"\"{word}\""))}";
            result.AddError($"{option} needs {choices}, not '{text}'");
            return null;
        };
    }

    /// <summary>The value given; an option given twice counts as an error by its own message.</summary>
    private static string? Single(ArgumentResult result)
    {
        if (result.Tokens.Count == 1)
        {
            return result.Tokens[0].Value;
        }

        return null;
    }

    private static bool IsDigits(string text) => text.Length > 0 && text.All(char.IsAsciiDigit);

    private static bool IsDecimal(string text)
    {
        var point = text.IndexOf('.', StringComparison.Ordinal);
        var whole = point < 0 ? text : text[..point];
        var fraction = point < 0 ? string.Empty : text[(point + 1)..];
        return whole.Length + fraction.Length > 0 && whole.All(char.IsAsciiDigit) && fraction.All(char.IsAsciiDigit);
    }
}
