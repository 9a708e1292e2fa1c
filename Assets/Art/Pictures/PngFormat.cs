using System.Buffers.Binary;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// How a PNG stores its pixels (size, colour type, bit depth, palette, transparency) and how one
/// raw row of it becomes premultiplied 8-bit RGBA.
/// </summary>
internal sealed class PngFormat
{
    /// <summary>
    /// The colour type numbers as the PNG header stores them. FromHeader refuses all others, so the
    /// default case means ColourAlpha in Pixel, and Grey or Indexed in Samples.
    /// </summary>
    private const int Grey = 0;
    private const int Colour = 2;
    private const int Indexed = 3;
    private const int GreyAlpha = 4;
    private const int ColourAlpha = 6;

    private readonly int colourType;
    private readonly int bitDepth;
    private readonly int bitsPerPixel;
    /// <summary>
    /// Four bytes per entry, R, G, B and A, not yet premultiplied. It always has room for 256
    /// entries, so an index beyond the file's palette reads transparent black instead of running
    /// off the array.
    /// </summary>
    private readonly byte[] palette = new byte[256 * 4];
    /// <summary>
    /// The one grey level, or below the one colour, that counts as transparent, in the file's own
    /// bit depth; null when the file names none.
    /// </summary>
    private int? transparentGrey;
    private (int R, int G, int B)? transparentColour;

    private PngFormat(int width, int height, int colourType, int bitDepth, bool interlaced)
    {
        Width = width;
        Height = height;
        this.colourType = colourType;
        this.bitDepth = bitDepth;
        Interlaced = interlaced;
        bitsPerPixel = bitDepth * Samples(colourType);
        RowBytes = RowBytesFor(width);
        FilterStep = Math.Max(1, bitsPerPixel / 8);
    }

    public int Width { get; }

    public int Height { get; }

    public bool Interlaced { get; }

    /// <summary>The bytes of one raw row of the whole width, without its filter byte.</summary>
    public int RowBytes { get; }

    /// <summary>The bytes of one pixel, at least 1: the filters' distance to the left.</summary>
    public int FilterStep { get; }

    /// <summary>The bytes of a raw row <paramref name="width"/> pixels wide (a pass of an interlaced picture is narrower), without its filter byte.</summary>
    public int RowBytesFor(int width) => checked((int)((((long)width * bitsPerPixel) + 7) / 8));

    /// <exception cref="InvalidDataException">The header names a size, type or depth that PNG does not have.</exception>
    public static PngFormat FromHeader(ReadOnlySpan<byte> header)
    {
        var width = BinaryPrimitives.ReadUInt32BigEndian(header);
        var height = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        int bitDepth = header[8];
        int colourType = header[9];
        var allowed = colourType switch
        {
            Grey => bitDepth is 1 or 2 or 4 or 8 or 16,
            Indexed => bitDepth is 1 or 2 or 4 or 8,
            Colour or GreyAlpha or ColourAlpha => bitDepth is 8 or 16,
            _ => false,
        };
        // Bytes 10 to 12 are the compression, filter and interlace methods. PNG defines only 0 for
        // the first two, and 0 or 1 for the last.
        if (width == 0 || height == 0 || width > CentreSquareDecoder.MaxSide || height > CentreSquareDecoder.MaxSide || !allowed || header[10] != 0 || header[11] != 0 || header[12] > 1)
        {
            throw new InvalidDataException("the PNG header is damaged");
        }

        return new PngFormat((int)width, (int)height, colourType, bitDepth, header[12] == 1);
    }

    public void SetPalette(byte[] entries)
    {
        // Only whole triples count, and at most 256 of them: 770 bytes give 256 entries and the
        // last two bytes are ignored.
        var colours = Math.Min(entries.Length / 3, 256);
        for (var i = 0; i < colours; i++)
        {
            palette[i * 4] = entries[i * 3];
            palette[(i * 4) + 1] = entries[(i * 3) + 1];
            palette[(i * 4) + 2] = entries[(i * 3) + 2];
            palette[(i * 4) + 3] = 255;
        }
    }

    public void SetTransparency(byte[] data)
    {
        // An indexed picture gets one alpha per entry, and entries past the end of the data keep
        // theirs. Data too short for a grey or colour key is ignored, as is any for the types that
        // carry their own alpha.
        switch (colourType)
        {
            case Indexed:
                for (var i = 0; i < Math.Min(data.Length, 256); i++)
                {
                    palette[(i * 4) + 3] = data[i];
                }

                break;
            case Grey when data.Length >= 2:
                transparentGrey = BinaryPrimitives.ReadUInt16BigEndian(data);
                break;
            case Colour when data.Length >= 6:
                transparentColour = (BinaryPrimitives.ReadUInt16BigEndian(data), BinaryPrimitives.ReadUInt16BigEndian(data[2..]), BinaryPrimitives.ReadUInt16BigEndian(data[4..]));
                break;
        }
    }

    /// <summary>Turns the pixels of a raw row from column <paramref name="first"/> on into premultiplied 8-bit RGBA, as many as <paramref name="rgba"/> holds.</summary>
    public void ToPremultipliedRgba(ReadOnlySpan<byte> raw, Span<byte> rgba, int first)
    {
        var count = rgba.Length / 4;

        // The two layouts of nearly every photo saved as PNG take the short way.
        if (bitDepth == 8 && colourType == Colour && transparentColour == null)
        {
            var source = raw.Slice(first * 3, count * 3);
            for (int from = 0, to = 0; to < rgba.Length; from += 3, to += 4)
            {
                rgba[to] = source[from];
                rgba[to + 1] = source[from + 1];
                rgba[to + 2] = source[from + 2];
                rgba[to + 3] = 255;
            }

            return;
        }

        if (bitDepth == 8 && colourType == ColourAlpha)
        {
            var source = raw.Slice(first * 4, rgba.Length);
            for (var at = 0; at < rgba.Length; at += 4)
            {
                var alpha = source[at + 3];
                rgba[at] = Premultiplied(source[at], alpha);
                rgba[at + 1] = Premultiplied(source[at + 1], alpha);
                rgba[at + 2] = Premultiplied(source[at + 2], alpha);
                rgba[at + 3] = alpha;
            }

            return;
        }

        if (bitDepth == 16 && colourType is Colour or ColourAlpha && transparentColour == null)
        {
            // Of each 16-bit sample the high byte, as 8 bits keep it.
            var samples = colourType == Colour ? 3 : 4;
            var source = raw.Slice(first * samples * 2, count * samples * 2);
            for (int from = 0, to = 0; to < rgba.Length; from += samples * 2, to += 4)
            {
                var alpha = samples == 4 ? source[from + 6] : (byte)255;
                rgba[to] = Premultiplied(source[from], alpha);
                rgba[to + 1] = Premultiplied(source[from + 2], alpha);
                rgba[to + 2] = Premultiplied(source[from + 4], alpha);
                rgba[to + 3] = alpha;
            }

            return;
        }

        for (var x = 0; x < count; x++)
        {
            var (r, g, b, a) = Pixel(raw, first + x);
            var target = rgba.Slice(x * 4, 4);
            target[0] = Premultiplied(r, a);
            target[1] = Premultiplied(g, a);
            target[2] = Premultiplied(b, a);
            target[3] = a;
        }
    }

    private static int Samples(int colourType) => colourType switch
    {
        Colour => 3,
        GreyAlpha => 2,
        ColourAlpha => 4,
        _ => 1,
    };

    /// <summary>
    /// Adding 127 rounds to the nearest value: 200 at alpha 128 gives 25727 / 255 = 100. The result
    /// never exceeds alpha, as premultiplied pixels require.
    /// </summary>
    private static byte Premultiplied(byte value, byte alpha) => alpha == 255 ? value : (byte)(((value * alpha) + 127) / 255);

    private (byte R, byte G, byte B, byte A) Pixel(ReadOnlySpan<byte> raw, int x)
    {
        switch (colourType)
        {
            case Indexed:
                var entry = Packed(raw, x) * 4;
                return (palette[entry], palette[entry + 1], palette[entry + 2], palette[entry + 3]);
            case Grey:
                var level = Packed(raw, x);
                // Stretches the level to 0 to 255, so 2 of 2 bits becomes 2 × 255 / 3 = 170; 16
                // bits keep their high byte. The transparency test below uses the unstretched
                // level, so 16-bit greys that differ only in the low byte stay apart.
                var grey = (byte)(bitDepth == 16 ? level >> 8 : level * 255 / ((1 << bitDepth) - 1));
                return (grey, grey, grey, level == transparentGrey ? (byte)0 : (byte)255);
            case GreyAlpha:
                return (Sample(raw, x, 2, 0), Sample(raw, x, 2, 0), Sample(raw, x, 2, 0), Sample(raw, x, 2, 1));
            case Colour:
                // Compared at full depth for the same reason. Without a transparent colour the
                // pattern does not match and the pixel stays opaque.
                var transparent = transparentColour is var (tr, tg, tb) && Wide(raw, x, 3, 0) == tr && Wide(raw, x, 3, 1) == tg && Wide(raw, x, 3, 2) == tb;
                return (Sample(raw, x, 3, 0), Sample(raw, x, 3, 1), Sample(raw, x, 3, 2), transparent ? (byte)0 : (byte)255);
            default:
                return (Sample(raw, x, 4, 0), Sample(raw, x, 4, 1), Sample(raw, x, 4, 2), Sample(raw, x, 4, 3));
        }
    }

    // A sample of 1, 2, 4 or 8 bits (16 bits is read whole) packed from the left of each byte.
    private int Packed(ReadOnlySpan<byte> raw, int x)
    {
        if (bitDepth == 16)
        {
            return BinaryPrimitives.ReadUInt16BigEndian(raw[(x * 2)..]);
        }

        // For 2 bits and x = 5, bit is 10: byte 1, shifted right by 8 - 2 - 2 = 4 and masked with
        // 3, yields its second pair from the left.
        var bit = x * bitDepth;
        return (raw[bit >> 3] >> (8 - bitDepth - (bit & 7))) & ((1 << bitDepth) - 1);
    }

    // An 8-bit sample of a pixel of several samples; of 16 bits, the high byte.
    private byte Sample(ReadOnlySpan<byte> raw, int x, int samples, int sample) =>
        raw[((x * samples) + sample) * (bitDepth / 8)];

    private int Wide(ReadOnlySpan<byte> raw, int x, int samples, int sample)
    {
        // With three 16-bit samples, sample 2 of pixel 1 starts at (3 + 2) × 2 = 10.
        var at = ((x * samples) + sample) * (bitDepth / 8);
        return bitDepth == 16 ? BinaryPrimitives.ReadUInt16BigEndian(raw[at..]) : raw[at];
    }
}
