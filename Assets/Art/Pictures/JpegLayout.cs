namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// How a JPEG stores its picture, read from its headers the way the decoder reads them. A progressive JPEG
/// (or one whose colours come in separate scans) is decoded from a buffer of every coefficient of the whole
/// picture, whatever size the copy is asked for: <see cref="WholeBufferBytes"/> tells how much that takes.
/// </summary>
/// <param name="Width">The width in pixels.</param>
/// <param name="Height">The height in pixels.</param>
/// <param name="Progressive">Whether the frame is progressive.</param>
/// <param name="WholeBufferBytes">The coefficient buffer the decoder holds; 0 when it decodes a band at a time.</param>
internal sealed record JpegLayout(int Width, int Height, bool Progressive, long WholeBufferBytes)
{
    /// <summary>No more is read looking for the headers; the segments before the data are short.</summary>
    private const int MaxHeaderBytes = 4 * 1024 * 1024;

    private const int Marker = 0xFF;
    private const int StartOfImage = 0xD8;
    private const int EndOfImage = 0xD9;
    private const int StartOfScan = 0xDA;
    private const int ProgressiveHuffman = 0xC2;
    private const int ProgressiveArithmetic = 0xCA;
    private const int BytesPerBlock = 64 * 2;

    /// <summary>The layout of the JPEG in <paramref name="stream"/>, or null when its headers end before its first scan.</summary>
    public static JpegLayout? Read(Stream stream)
    {
        var reader = new HeaderReader(stream);
        try
        {
            if (reader.Byte() != Marker || reader.Byte() != StartOfImage)
            {
                return null;
            }

            Frame? frame = null;
            while (reader.Read < MaxHeaderBytes)
            {
                var kind = reader.NextMarker();
                if (IsFrameHeader(kind))
                {
                    frame = Frame.Parse(reader.Segment(), kind is ProgressiveHuffman or ProgressiveArithmetic);
                }
                else if (kind == StartOfScan)
                {
                    return frame?.Layout(scanComponents: reader.Segment()[0]);
                }
                else if (kind == EndOfImage)
                {
                    return null;
                }
                else if (kind is not (>= 0xD0 and <= 0xD7) and not 0x01)
                {
                    // Every other marker but the restart markers carries a length.
                    reader.PassOver();
                }
            }

            return null;
        }
        catch (Exception unreadable) when (unreadable is EndOfStreamException or IndexOutOfRangeException or InvalidOperationException)
        {
            return null;
        }
    }

    // The start-of-frame markers: 0xC0 to 0xCF without 0xC4 (Huffman tables), 0xC8 (reserved) and 0xCC (arithmetic conditioning).
    private static bool IsFrameHeader(int kind) => kind is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;

    private sealed record Frame(int Width, int Height, bool Progressive, (int H, int V)[] Sampling)
    {
        public static Frame Parse(byte[] segment, bool progressive)
        {
            var height = (segment[1] << 8) | segment[2];
            var width = (segment[3] << 8) | segment[4];
            var sampling = new (int H, int V)[segment[5]];
            for (var i = 0; i < sampling.Length; i++)
            {
                var factors = segment[6 + (i * 3) + 1];
                sampling[i] = (Math.Max(1, factors >> 4), Math.Max(1, factors & 0x0F));
            }

            return new Frame(width, height, progressive, sampling);
        }

        // As the decoder sizes it: each component's blocks, rounded up to whole sampling units.
        public JpegLayout Layout(int scanComponents)
        {
            if (!Progressive && scanComponents >= Sampling.Length)
            {
                return new JpegLayout(Width, Height, false, 0);
            }

            var maxH = Sampling.Max(factor => factor.H);
            var maxV = Sampling.Max(factor => factor.V);
            long bytes = 0;
            foreach (var (h, v) in Sampling)
            {
                var wide = RoundUp(DivideUp((long)Width * h, maxH * 8L), h);
                var high = RoundUp(DivideUp((long)Height * v, maxV * 8L), v);
                bytes += wide * high * BytesPerBlock;
            }

            return new JpegLayout(Width, Height, Progressive, bytes);
        }

        private static long DivideUp(long value, long by) => (value + by - 1) / by;

        private static long RoundUp(long value, long to) => DivideUp(value, to) * to;
    }

    /// <summary>Reads markers and segments, passing over stray bytes between them as the decoder does.</summary>
    private sealed class HeaderReader(Stream stream)
    {
        public long Read { get; private set; }

        public int Byte()
        {
            var value = stream.ReadByte();
            if (value < 0)
            {
                throw new EndOfStreamException();
            }

            Read++;
            return value;
        }

        public int NextMarker()
        {
            while (true)
            {
                var value = Byte();
                while (value != Marker)
                {
                    value = Byte();
                }

                do
                {
                    value = Byte();
                }
                while (value == Marker);

                // 0xFF 0x00 is no marker: it is passed over like any stray byte.
                if (value != 0)
                {
                    return value;
                }
            }
        }

        /// <summary>The segment after a marker, without its length.</summary>
        public byte[] Segment()
        {
            var data = new byte[Length()];
            stream.ReadExactly(data);
            Read += data.Length;
            return data;
        }

        public void PassOver()
        {
            var length = Length();
            stream.Seek(length, SeekOrigin.Current);
            Read += length;
        }

        private int Length()
        {
            var length = (Byte() << 8) | Byte();
            if (length < 2)
            {
                throw new EndOfStreamException();
            }

            return length - 2;
        }
    }
}
