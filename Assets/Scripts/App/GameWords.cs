namespace PicturePuzzle.Scripts.App;

/// <summary>
/// The game's name and its boards' names as a person reads them: on the splash, in the window's title, in the
/// launcher and on the command line. Program, file and option names keep their own spelling.
/// </summary>
public static class GameWords
{
    public const string Title = "Picture Puzzle";

    /// <summary>The board of each game version, 0 and 1, by the name the guide gives it.</summary>
    public static IReadOnlyList<string> BoardNames { get; } = ["Jigsaw", "Turning tiles"];
}
