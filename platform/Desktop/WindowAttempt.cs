namespace PicturePuzzle.Desktop;

/// <summary>
/// Which try at opening the window this process is, handed from one try to the next through the environment:
/// a failure that passes (the X server did not answer for a moment) is tried once more; where no usable OpenGL
/// context can be had, Linux tries once more with Mesa's software renderer, whose switch must be set before the
/// OpenGL library loads, so the program starts afresh in its own process for it.
/// </summary>
/// <param name="Retried">Whether a passing failure was tried once more already.</param>
/// <param name="Software">Whether Mesa's software renderer draws.</param>
/// <param name="Reason">Why the try before this one failed, for the log; null for the first try.</param>
internal sealed record WindowAttempt(bool Retried, bool Software, string? Reason)
{
    /// <summary>The game's own variable, read at start: what was tried before.</summary>
    public const string Variable = "PICTURE_PUZZLE_WINDOW_TRY";

    /// <summary>Mesa's documented switch for its software renderer.</summary>
    public const string SoftwareSwitch = "LIBGL_ALWAYS_SOFTWARE";

    private const string RetriedWord = "retried";
    private const string SoftwareWord = "software";

    /// <summary>The try described by the environment: the first one, unless an earlier try in this process said otherwise.</summary>
    public static WindowAttempt FromEnvironment(Func<string, string?> environment)
    {
        var earlier = environment(Variable) ?? string.Empty;
        var parts = earlier.Split(';', 3);
        var software = parts.Length > 1 && parts[1] == SoftwareWord;
        var switchedOn = environment(SoftwareSwitch) is { Length: > 0 } value && value != "0" && !value.Equals("false", StringComparison.OrdinalIgnoreCase);
        return new WindowAttempt(parts[0] == RetriedWord, software || switchedOn, parts.Length > 2 ? parts[2] : null);
    }

    /// <summary>What to do after <paramref name="failure"/>: the environment of the next try, or null when there is none to make.</summary>
    /// <param name="failure">Why this try failed.</param>
    /// <param name="canRestart">Whether this system can start the program afresh with Mesa's switch (Linux).</param>
    public IReadOnlyDictionary<string, string>? Next(WindowFailure failure, bool canRestart)
    {
        if (!canRestart)
        {
            return null;
        }

        if (failure.Passing && !Retried)
        {
            return Environment(this with { Retried = true, Reason = failure.Reason });
        }

        if (!failure.Passing && !Software)
        {
            var next = Environment(this with { Software = true, Reason = failure.Reason });
            return new Dictionary<string, string>(next) { [SoftwareSwitch] = "1" };
        }

        return null;
    }

    /// <summary>The one line that says what the computer lacks, when nothing more can be tried.</summary>
    public string GiveUp(WindowFailure failure, string display) => failure.Passing
        ? $"The game's window could not be opened: the X display '{display}' stopped answering while it opened ({failure.Reason}); start the game again"
        : Software
            ? $"This computer cannot draw the game: it needs OpenGL 3.3, and neither its graphics driver nor Mesa's software renderer gives it ({failure.Reason})"
            : $"This computer cannot draw the game: it needs OpenGL 3.3, and its graphics driver does not give it ({failure.Reason})";

    /// <summary>The line for the log once the window is open on a later try; null on the first.</summary>
    public string? OpenedLine() => Reason == null
        ? null
        : Software
            ? $"the graphics driver gave no usable OpenGL 3.3 ({Reason}); the game draws with Mesa's software renderer, which is slower"
            : $"the window opened at the second try; the first failed: {Reason}";

    private static Dictionary<string, string> Environment(WindowAttempt next) => new()
    {
        [Variable] = $"{(next.Retried ? RetriedWord : "first")};{(next.Software ? SoftwareWord : "driver")};{next.Reason}",
    };
}
