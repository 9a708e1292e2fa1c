namespace PicturePuzzle.Art.Tests.Pictures;

/// <summary>
/// Writes a progressive grey JPEG byte by byte, which the usual encoder cannot: one scan of the
/// brightness of every block, all of it mid grey, a bit a block. However large the picture, the file
/// stays small, and it decodes.
/// </summary>
internal static class HandMadeJpeg
{
    public static byte[] ProgressiveGrey(int width, int height)
    {
        var blocks = (long)((width + 7) / 8) * ((height + 7) / 8);
        byte[] quantisation = [0xFF, 0xDB, 0, 67, 0, .. Enumerable.Repeat((byte)1, 64)];
        byte[] frame = [0xFF, 0xC2, 0, 11, 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 1, 1, 0x11, 0];

        // The brightness table has one code, a single 0 bit, for "no change from the block before".
        byte[] table = [0xFF, 0xC4, 0, 20, 0x00, 1, .. new byte[15], 0];
        byte[] scan = [0xFF, 0xDA, 0, 8, 1, 1, 0x00, 0, 0, 0];
        return [0xFF, 0xD8, .. quantisation, .. frame, .. table, .. scan, .. new byte[(blocks + 7) / 8], 0xFF, 0xD9];
    }
}
