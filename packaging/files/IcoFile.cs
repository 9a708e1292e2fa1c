using PicturePuzzle.Art.Ui;

namespace PicturePuzzle.PackagingFiles;

/// <summary>The game's icon as a Windows .ico: one PNG image a size, as Windows has read them since Vista.</summary>
public static class IcoFile
{
    /// <summary>The sizes Explorer, the taskbar and the title bar ask for, in pixels.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 20, 24, 32, 40, 48, 64, 128, 256];

    public static byte[] Create()
    {
        var images = Sizes.Select(AppIcon.Png).ToList();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        var offset = 6 + (16 * images.Count);
        for (var index = 0; index < images.Count; index++)
        {
            // A side of 256 is written as 0: the entry has one byte for it.
            writer.Write((byte)(Sizes[index] % 256));
            writer.Write((byte)(Sizes[index] % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(images[index].Length);
            writer.Write(offset);
            offset += images[index].Length;
        }

        foreach (var image in images)
        {
            writer.Write(image);
        }

        writer.Flush();
        return file.ToArray();
    }
}
