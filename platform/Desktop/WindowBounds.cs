namespace PicturePuzzle.Desktop;

/// <summary>
/// The largest drawing surface the game makes: the display's size, and never more than 8192 pixels a side (the
/// most a display shows, and what the GPU's buffers for it take stays well within memory). A window asked for
/// larger opens at the bound, and one made larger from outside is brought back to it.
/// </summary>
/// <param name="Width">The widest surface, in pixels.</param>
/// <param name="Height">The highest surface, in pixels.</param>
public readonly record struct WindowBounds(int Width, int Height)
{
    public const int MaxSide = 8192;

    /// <summary>The bound on a display of the given size; a size not known (0 or less) leaves the bound of a side.</summary>
    public static WindowBounds Of(int displayWidth, int displayHeight) =>
        new(Side(displayWidth), Side(displayHeight));

    /// <summary>The bound on what both this and a display of the given size allow.</summary>
    public WindowBounds Within(int displayWidth, int displayHeight) =>
        new(Math.Min(Width, Side(displayWidth)), Math.Min(Height, Side(displayHeight)));

    /// <summary>The size within the bound: each side cut down to it, never stretched.</summary>
    public (int Width, int Height) Fit(int width, int height) => (Math.Min(width, Width), Math.Min(height, Height));

    /// <summary>Whether a surface of the size is within the bound.</summary>
    public bool Holds(int width, int height) => width <= Width && height <= Height;

    private static int Side(int display) => display > 0 ? Math.Min(display, MaxSide) : MaxSide;
}
