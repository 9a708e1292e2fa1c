/*
 * Checks the bytes WavWriter produces for a clip: a 44-byte RIFF header with little-endian fields,
 * then the 16-bit samples in order. Write captures the output in memory, and the tests read it
 * back at fixed offsets, so an extra chunk before the data would break them.
 */
using System.Buffers.Binary;
using System.Text;
using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Tests.Sounds;

public class WavWriterTests
{
    [Fact]
    public void The_header_describes_16_bit_pcm_of_the_clip()
    {
        // Six samples in two channels make three frames, or 12 data bytes.
        var bytes = Write(new AudioClip("stereo", 22050, 2, new short[6]));

        Assert.Equal(44 + 12, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the first 8 bytes, its tag and the size field itself: 56 - 8 =
        // 48.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 22050 frames of two 2-byte samples.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(4, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
    }

    [Fact]
    public void The_clips_own_samples_follow_the_header_in_order()
    {
        // Holds both ends of the 16-bit range and values next to zero, so that a lost sign or
        // swapped bytes would show.
        short[] samples = [0, 32767, -32768, 16384, -8192, 1, -1];
        var bytes = Write(new AudioClip("mono", 44100, 1, samples));

        var values = Enumerable.Range(0, samples.Length).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + (2 * i)))).ToArray();
        Assert.Equal(samples, values);
    }

    private static byte[] Write(AudioClip clip)
    {
        using var stream = new MemoryStream();
        WavWriter.Write(clip, stream);
        return stream.ToArray();
    }
}
