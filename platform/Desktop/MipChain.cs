using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop;

/// <summary>
/// The smaller copies of a texture that the GPU reads where it is shown shrunk, made on the CPU. Each level is
/// half the size of the one before (at least 1), down to 1 × 1, and each of its pixels is the bilinear sample of
/// the level before at the pixel's centre, with weights in 256ths: the levels the GPU makes itself, pixel for
/// pixel, at a small part of what a software GPU spends on them.
/// </summary>
internal static class MipChain
{
    /// <summary>Compiles the code on the calling thread, so that the first texture's levels are made at full speed.</summary>
    public static void WarmUp()
    {
        Span<Color32> chain = stackalloc Color32[PixelCount(6, 3)];
        Fill(chain, 6, 3);
        Fill(chain, 4, 2);
    }

    /// <summary>Levels down to 1 × 1, the full-size one included.</summary>
    public static int LevelCount(int width, int height) => 1 + BitOperations.Log2((uint)Math.Max(width, height));

    /// <summary>Pixels of every level together, the full-size one included.</summary>
    public static int PixelCount(int width, int height)
    {
        var total = 0;
        for (var level = 0; level < LevelCount(width, height); level++)
        {
            total += Math.Max(1, width >> level) * Math.Max(1, height >> level);
        }

        return total;
    }

    /// <summary>
    /// Fills every level after the first, one after another, from the full-size level at the start of
    /// <paramref name="chain"/>, which holds <see cref="PixelCount"/> pixels.
    /// </summary>
    public static void Fill(Span<Color32> chain, int width, int height)
    {
        var source = 0;
        var (sourceWidth, sourceHeight) = (width, height);
        for (var level = 1; level < LevelCount(width, height); level++)
        {
            var target = source + (sourceWidth * sourceHeight);
            var (targetWidth, targetHeight) = (Math.Max(1, sourceWidth / 2), Math.Max(1, sourceHeight / 2));
            Halve(chain.Slice(source, sourceWidth * sourceHeight), sourceWidth, sourceHeight, chain.Slice(target, targetWidth * targetHeight), targetWidth, targetHeight);
            (source, sourceWidth, sourceHeight) = (target, targetWidth, targetHeight);
        }
    }

    private static void Halve(ReadOnlySpan<Color32> source, int sourceWidth, int sourceHeight, Span<Color32> target, int width, int height)
    {
        if (sourceWidth % 2 == 0 && sourceHeight % 2 == 0)
        {
            HalveEven(source, sourceWidth, target, width, height);
        }
        else
        {
            HalveAny(source, sourceWidth, sourceHeight, target, width, height);
        }
    }

    // Every target texel lies exactly between four source texels: each weight is a half, which rounds as a
    // rounding average of the two across, then of the two rows.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void HalveEven(ReadOnlySpan<Color32> source, int sourceWidth, Span<Color32> target, int width, int height)
    {
        for (var y = 0; y < height; y++)
        {
            var low = MemoryMarshal.Cast<Color32, ulong>(source.Slice(2 * y * sourceWidth, sourceWidth));
            var high = MemoryMarshal.Cast<Color32, ulong>(source.Slice(((2 * y) + 1) * sourceWidth, sourceWidth));
            var line = MemoryMarshal.Cast<Color32, uint>(target.Slice(y * width, width));
            var x = 0;
            if (Vector128.IsHardwareAccelerated)
            {
                for (; x + 4 <= width; x += 4)
                {
                    var first = Quad(Vector128.Create(low.Slice(x, 2)), Vector128.Create(high.Slice(x, 2)));
                    var second = Quad(Vector128.Create(low.Slice(x + 2, 2)), Vector128.Create(high.Slice(x + 2, 2)));
                    Vector128.Narrow(first, second).CopyTo(line.Slice(x, 4));
                }
            }

            for (; x < width; x++)
            {
                var (top, bottom) = (low[x], high[x]);
                line[x] = (uint)Average(Average(Vector128.CreateScalar(top).AsByte(), Vector128.CreateScalar(top >> 32).AsByte()), Average(Vector128.CreateScalar(bottom).AsByte(), Vector128.CreateScalar(bottom >> 32).AsByte())).AsUInt64().ToScalar();
            }
        }
    }

    // Two pixel pairs of each row in a lane each: the low half of each lane ends up holding the pixel they make.
    private static Vector128<ulong> Quad(Vector128<ulong> low, Vector128<ulong> high) => Average(
        Average(low.AsByte(), Vector128.ShiftRightLogical(low, 32).AsByte()),
        Average(high.AsByte(), Vector128.ShiftRightLogical(high, 32).AsByte())).AsUInt64();

    // (a + b + 1) / 2 in every byte, without carries between bytes.
    private static Vector128<byte> Average(Vector128<byte> a, Vector128<byte> b) => (a | b) - Vector128.ShiftRightLogical(a ^ b, 1);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void HalveAny(ReadOnlySpan<Color32> source, int sourceWidth, int sourceHeight, Span<Color32> target, int width, int height)
    {
        var columns = new int[width * 3];
        for (var x = 0; x < width; x++)
        {
            Tap(x, sourceWidth, width, columns.AsSpan(x * 3, 3));
        }

        Span<int> rows = stackalloc int[3];
        var from = MemoryMarshal.AsBytes(source);
        var to = MemoryMarshal.AsBytes(target);
        for (var y = 0; y < height; y++)
        {
            Tap(y, sourceHeight, height, rows);
            var low = from.Slice(rows[0] * sourceWidth * 4, sourceWidth * 4);
            var high = from.Slice(rows[1] * sourceWidth * 4, sourceWidth * 4);
            var rowWeight = rows[2];
            var line = to.Slice(y * width * 4, width * 4);
            for (var x = 0; x < width; x++)
            {
                var left = columns[x * 3] * 4;
                var right = columns[(x * 3) + 1] * 4;
                var weight = columns[(x * 3) + 2];
                for (var channel = 0; channel < 4; channel++)
                {
                    var top = Mix(low[left + channel], low[right + channel], weight);
                    var bottom = Mix(high[left + channel], high[right + channel], weight);
                    line[(x * 4) + channel] = (byte)Mix(top, bottom, rowWeight);
                }
            }
        }
    }

    // The two source texels either side of the target texel's centre, and the weight of the second in 256ths.
    private static void Tap(int index, int sourceSize, int size, Span<int> tap)
    {
        var at = ((index + 0.5f) * sourceSize / size) - 0.5f;
        var first = (int)MathF.Floor(at);
        tap[2] = (int)MathF.Round((at - first) * 256);
        tap[0] = Math.Max(first, 0);
        tap[1] = Math.Min(first + 1, sourceSize - 1);
    }

    private static int Mix(int a, int b, int weight) => ((a * (256 - weight)) + (b * weight) + 128) >> 8;
}
