using System.Runtime.InteropServices;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures;

/// <summary>The rows of a picture that the codec decodes one at a time (a JPEG, at one of its own reduced scales).</summary>
internal sealed class SkiaScanlineRows : IPictureRows
{
    private readonly SKCodec codec;
    private readonly byte[] row;
    private readonly IntPtr address;

    private SkiaScanlineRows(SKCodec codec, SKImageInfo info)
    {
        this.codec = codec;
        Width = info.Width;
        Height = info.Height;
        row = GC.AllocateArray<byte>(info.RowBytes, pinned: true);
        address = Marshal.UnsafeAddrOfPinnedArrayElement(row, 0);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The rows at the given size, or null when the codec cannot give rows top first at that size.</summary>
    public static SkiaScanlineRows? Start(SKCodec codec, SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return codec.StartScanlineDecode(info) == SKCodecResult.Success && codec.ScanlineOrder == SKCodecScanlineOrder.TopDown
            ? new SkiaScanlineRows(codec, info)
            : null;
    }

    public void Skip(int rows)
    {
        if (rows > 0 && !codec.SkipScanlines(rows))
        {
            throw PictureRowsFailure.EndsEarly();
        }
    }

    public void Read(Span<byte> rgba, int first)
    {
        if (codec.GetScanlines(address, 1, row.Length) != 1)
        {
            throw PictureRowsFailure.EndsEarly();
        }

        row.AsSpan(first * 4, rgba.Length).CopyTo(rgba);
    }

    public void Dispose()
    {
        // The codec belongs to the caller.
    }
}
