namespace PicturePuzzle.Engine;

/// <summary>
/// A block of pixels with its origin at the bottom-left corner: row 0 is the bottom row.
/// Pixel writes become visible to the backend after <see cref="Apply"/>.
/// </summary>
public sealed class Texture
{
    private readonly Color32[] pixels;

    /// <summary>A texture of the size with every pixel transparent.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The width or the height is not positive.</exception>
    public Texture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height} must be positive");
        }

        Width = width;
        Height = height;
        Name = name;
        pixels = new Color32[width * height];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>A name for logs; sprites made from the whole texture take it.</summary>
    public string Name { get; set; }

    /// <summary>Grows by one at every <see cref="Apply"/>, so the backend knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>All pixels, row by row from the bottom row up.</summary>
    public Span<Color32> Pixels => pixels;

    /// <summary>The pixel at column x of row y, row 0 at the bottom.</summary>
    public Color32 GetPixel(int x, int y) => pixels[(y * Width) + x];

    /// <summary>Writes the pixel at column x of row y; it shows after <see cref="Apply"/>.</summary>
    public void SetPixel(int x, int y, Color32 color) => pixels[(y * Width) + x] = color;

    /// <summary>Copies the block at (x, y) of the given size, bottom row first.</summary>
    public Color32[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        var block = new Color32[blockWidth * blockHeight];
        for (var row = 0; row < blockHeight; row++)
        {
            pixels.AsSpan(((y + row) * Width) + x, blockWidth).CopyTo(block.AsSpan(row * blockWidth, blockWidth));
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

        for (var row = 0; row < blockHeight; row++)
        {
            block.Slice(row * blockWidth, blockWidth).CopyTo(pixels.AsSpan(((y + row) * Width) + x, blockWidth));
        }
    }

    /// <summary>Hands the pixels written so far to the backend, which uploads them before the next draw.</summary>
    public void Apply() => Version++;

    private void CheckBlock(int x, int y, int blockWidth, int blockHeight)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > Width || y + blockHeight > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"block ({x}, {y}, {blockWidth}x{blockHeight}) lies outside the {Width}x{Height} texture");
        }
    }
}
