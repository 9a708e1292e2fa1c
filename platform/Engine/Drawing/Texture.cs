namespace PicturePuzzle.Engine;

/// <summary>
/// A block of pixels with its origin at the bottom-left corner: row 0 is the bottom row.
/// Pixel writes become visible to the backend after <see cref="Apply"/>. A texture may be given a painter
/// instead of its pixels: its size is known at once, the pixels are painted on first need (or ahead on a
/// worker thread), and once they have reached the GPU they can be let go and painted again if needed. A painted
/// texture that is written to (<see cref="SetPixel"/>, <see cref="SetPixels"/>, <see cref="Apply"/>) keeps its pixels from then on.
/// </summary>
public sealed class Texture
{
    private MadeOnce<Color32[]> pixels;
    private bool painted;
    private bool readBack;
    private volatile bool heldByBackend;

    /// <summary>A texture of the size with every pixel transparent.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The width or the height is not positive.</exception>
    public Texture(int width, int height, string name = "")
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        Name = name;
        pixels = new MadeOnce<Color32[]>(new Color32[width * height]);
    }

    /// <summary>
    /// A texture of the size whose pixels <paramref name="paint"/> makes, bottom row first, when they are
    /// first needed. The painter may run on any thread and more than once, and must give the same pixels each time.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The width or the height is not positive.</exception>
    public Texture(int width, int height, string name, Func<Color32[]> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        CheckSize(width, height);
        Width = width;
        Height = height;
        Name = name;
        painted = true;
        pixels = new MadeOnce<Color32[]>(() => Checked(paint()));
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>A name for logs; sprites made from the whole texture take it.</summary>
    public string Name { get; set; }

    /// <summary>Grows by one at every <see cref="Apply"/>, so the backend knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the pixels are in memory, so that reading them costs nothing.</summary>
    public bool IsReady => pixels.IsMade;

    /// <summary>Whether a painter makes the pixels, so that they can be let go and painted again.</summary>
    public bool IsPainted => painted;

    /// <summary>
    /// Whether the backend lets go of the pixels as soon as it has its own copy, whatever their size: for
    /// painted art that lives with one scene and is drawn throughout it, such as a board's pieces.
    /// </summary>
    public bool LetGoOnceUploaded { get; init; }

    /// <summary>All pixels, row by row from the bottom row up; painted now if they are not in memory.</summary>
    public Span<Color32> Pixels => pixels.Value;

    /// <summary>
    /// Starts painting the pixels on a worker thread, so that their first use finds them ready; nothing to do
    /// while the backend holds the copy it let them go for.
    /// </summary>
    public void PaintAhead()
    {
        if (!heldByBackend)
        {
            pixels.MakeOnWorker();
        }
    }

    /// <summary>
    /// Lets go of the pixels of a painted texture once the backend has its own copy; they are painted again
    /// if they are needed. A texture whose pixels were written keeps them: they exist nowhere else. So does one
    /// the game has read pixels of (<see cref="GetPixel"/>, <see cref="GetPixels"/>): it will read them again.
    /// </summary>
    /// <returns>Whether the pixels were let go.</returns>
    public bool ReleasePixels()
    {
        if (!painted || readBack)
        {
            return false;
        }

        pixels.Forget();
        heldByBackend = true;
        return true;
    }

    /// <summary>The backend has freed the copy it let the pixels go for: the next need paints them again.</summary>
    public void BackendCopyFreed() => heldByBackend = false;

    /// <summary>The pixel at column x of row y, row 0 at the bottom.</summary>
    public Color32 GetPixel(int x, int y)
    {
        readBack = true;
        return pixels.Value[(y * Width) + x];
    }

    /// <summary>Writes the pixel at column x of row y; it shows after <see cref="Apply"/>.</summary>
    public void SetPixel(int x, int y, Color32 color) => Own()[(y * Width) + x] = color;

    /// <summary>Copies the block at (x, y) of the given size, bottom row first.</summary>
    public Color32[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        readBack = true;
        var source = pixels.Value;
        var block = new Color32[blockWidth * blockHeight];
        for (var row = 0; row < blockHeight; row++)
        {
            source.AsSpan(((y + row) * Width) + x, blockWidth).CopyTo(block.AsSpan(row * blockWidth, blockWidth));
        }

        return block;
    }

    /// <summary>Writes a block laid out as <see cref="GetPixels"/> returns it.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color32> block)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        if (block.Length < blockWidth * blockHeight)
        {
            throw new ArgumentException($"block holds {block.Length} pixels, {blockWidth * blockHeight} needed", nameof(block));
        }

        var target = Own();
        for (var row = 0; row < blockHeight; row++)
        {
            block.Slice(row * blockWidth, blockWidth).CopyTo(target.AsSpan(((y + row) * Width) + x, blockWidth));
        }
    }

    /// <summary>Hands the pixels written so far to the backend, which uploads them before the next draw.</summary>
    public void Apply()
    {
        Own();
        Version++;
    }

    // Written pixels exist nowhere else, so a painted texture that is written to keeps them from then on.
    private Color32[] Own()
    {
        if (painted)
        {
            pixels = new MadeOnce<Color32[]>(pixels.Value);
            painted = false;
        }

        return pixels.Value;
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height} must be positive");
        }
    }

    private Color32[] Checked(Color32[] made)
    {
        if (made == null || made.Length != Width * Height)
        {
            throw new InvalidOperationException($"texture '{Name}' was painted with {made?.Length ?? 0} pixels, {Width * Height} expected");
        }

        return made;
    }

    private void CheckBlock(int x, int y, int blockWidth, int blockHeight)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > Width || y + blockHeight > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"block ({x}, {y}, {blockWidth}x{blockHeight}) lies outside the {Width}x{Height} texture");
        }
    }
}
