using System.Buffers.Binary;
using System.Text;
using PicturePuzzle.Art.Ui;

namespace PicturePuzzle.PackagingFiles;

/// <summary>The game's icon as a macOS .icns: PNG images under the element types Finder and the Dock read.</summary>
public static class IcnsFile
{
    /// <summary>Each element type with its side in pixels (the @2x types hold twice the points).</summary>
    public static IReadOnlyList<(string Type, int Size)> Elements { get; } =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public static byte[] Create()
    {
        var painted = Elements.Select(element => element.Size).Distinct().ToDictionary(size => size, AppIcon.Png);
        using var file = new MemoryStream();
        var length = 8 + Elements.Sum(element => 8 + painted[element.Size].Length);
        WriteHeader(file, "icns", length);
        foreach (var (type, size) in Elements)
        {
            WriteHeader(file, type, 8 + painted[size].Length);
            file.Write(painted[size]);
        }

        return file.ToArray();
    }

    private static void WriteHeader(Stream file, string type, int length)
    {
        Span<byte> header = stackalloc byte[8];
        Encoding.ASCII.GetBytes(type, header[..4]);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        file.Write(header);
    }
}
