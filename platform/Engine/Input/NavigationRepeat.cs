namespace PicturePuzzle.Engine;

/// <summary>
/// Repeats a held direction, whichever device holds it: the press moves once, and a direction still held
/// after a short pause moves again at a steady pace, as a held key does in a text field.
/// </summary>
internal sealed class NavigationRepeat
{
    /// <summary>Seconds a direction is held before it repeats.</summary>
    public const float Delay = 0.4f;

    /// <summary>Seconds between repeats.</summary>
    public const float Interval = 0.1f;

    private static readonly NavigationCommand[] Directions =
        [NavigationCommand.Up, NavigationCommand.Down, NavigationCommand.Left, NavigationCommand.Right];

    private readonly float[] untilRepeat = new float[4];
    private NavigationCommand held;

    /// <summary>The directions to move by this frame.</summary>
    /// <param name="pressed">Directions pressed during the frame.</param>
    /// <param name="down">Directions down at its end.</param>
    /// <param name="seconds">The frame's real length.</param>
    public NavigationCommand Next(NavigationCommand pressed, NavigationCommand down, float seconds)
    {
        // A direction found down without its press (the press fell outside the window) counts as pressed.
        var starts = pressed | (down & ~held);
        var moves = starts;
        for (var i = 0; i < Directions.Length; i++)
        {
            var direction = Directions[i];
            if ((starts & direction) != 0)
            {
                untilRepeat[i] = Delay;
            }
            else if ((down & direction) != 0)
            {
                untilRepeat[i] -= seconds;
                if (untilRepeat[i] <= 1e-5f)
                {
                    moves |= direction;
                    untilRepeat[i] = Interval;
                }
            }
        }

        held = down;
        return moves;
    }
}
