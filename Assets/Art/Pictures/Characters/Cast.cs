/*
 * Maps a character number to its painter, created once and shared by all callers.
 */
namespace PicturePuzzle.Art.Pictures.Characters;

/// <summary>The ten characters in menu order.</summary>
internal static class Cast
{
    private static readonly CharacterPainter[] Characters =
    [
        new FoxPainter(),
        new BearPainter(),
        new CatPainter(),
        new OwlPainter(),
        new FrogPainter(),
        new RabbitPainter(),
        new PenguinPainter(),
        new DragonPainter(),
        new ElephantPainter(),
        new RobotPainter(),
    ];

    /// <summary>
    /// Counts from 0: 0 gives the fox, 9 the robot, and anything outside that range throws
    /// IndexOutOfRangeException.
    /// </summary>
    public static CharacterPainter Get(int character) => Characters[character];
}
