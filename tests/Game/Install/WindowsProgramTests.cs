/*
 * Opens the published win-x64 exe as a PE file and checks its subsystem and, byte for byte, its
 * icons. The test gets a flat map from Resources, which walks the three levels of the resource
 * tree (type, id, language) with Entries. It then follows the single icon group to the separate
 * image of each size and compares that with what AppIcon.Png gives.
 */
using System.Buffers.Binary;
using System.Reflection.PortableExecutable;
using PicturePuzzle.Art.Ui;

namespace PicturePuzzle.Game.Tests.Install;

/// <summary>The win-x64 publish: a windowed program (no console window on a double-click) with the game's icon inside.</summary>
[Trait("Category", "Publish")]
[Collection("Published programs")]
public sealed class WindowsProgramTests(PublishedPrograms published)
{
    private const int IconResource = 3;
    private const int IconGroupResource = 14;

    [Fact]
    public void The_exe_is_a_windowed_program_whose_icons_are_the_painted_ones_in_every_size_windows_asks_for()
    {
        using var file = File.OpenRead(Path.Combine(published.For("win-x64"), "picture-puzzle.exe"));
        using var reader = new PEReader(file);

        Assert.Equal(Subsystem.WindowsGui, reader.PEHeaders.PEHeader!.Subsystem);
        var resources = Resources(reader);
        var group = Assert.Single(resources, resource => resource.Key.Type == IconGroupResource).Value;
        var sizes = new List<int>();
        // A group has a 6-byte header with the image count at byte 4, then 14 bytes per image, so
        // entry 2 starts at 6 + 14 * 2 = 34.
        for (var entry = 0; entry < BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4)); entry++)
        {
            var fields = group.AsSpan(6 + (14 * entry), 14);
            // The width is a single byte, so 256 does not fit and is written as 0.
            var size = fields[0] == 0 ? 256 : fields[0];
            // The last two bytes of an entry are the id of its image; an id without a resource
            // throws here.
            var image = resources[(IconResource, BinaryPrimitives.ReadUInt16LittleEndian(fields[12..]))];
            Assert.Equal(AppIcon.Png(size), image);
            sizes.Add(size);
        }

        Assert.Superset(new HashSet<int> { 16, 24, 32, 48, 256 }, sizes.ToHashSet());
    }

    /// <summary>Each resource's bytes by type and id, in the first language it is given in.</summary>
    private static Dictionary<(int Type, int Id), byte[]> Resources(PEReader reader)
    {
        var table = reader.PEHeaders.PEHeader!.ResourceTableDirectory;
        var section = reader.GetSectionData(table.RelativeVirtualAddress).GetContent(0, table.Size).ToArray();
        var found = new Dictionary<(int, int), byte[]>();
        foreach (var (type, ids) in Entries(section, 0))
        {
            foreach (var (id, languages) in Entries(section, ids))
            {
                var leaf = Entries(section, languages).First().Offset;
                // The data entry gives an address in the loaded image, not an offset into this
                // section, so the bytes are fetched through the reader again.
                var dataAddress = BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(leaf));
                var size = BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(leaf + 4));
                found[(type, id)] = reader.GetSectionData(dataAddress).GetContent(0, size).ToArray();
            }
        }

        return found;
    }

    /// <summary>The entries of one resource directory: an id each and where its subdirectory or data entry lies.</summary>
    private static IEnumerable<(int Id, int Offset)> Entries(byte[] section, int directory)
    {
        // Named and numbered entries are counted apart, at bytes 12 and 14, but lie in one run
        // after the 16-byte header.
        var count = BinaryPrimitives.ReadUInt16LittleEndian(section.AsSpan(directory + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(section.AsSpan(directory + 14));
        for (var entry = 0; entry < count; entry++)
        {
            var at = directory + 16 + (8 * entry);
            // The top bit of the offset only marks a subdirectory, so 0x80000030 becomes 0x30.
            yield return (BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(at)), BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(at + 4)) & 0x7FFFFFFF);
        }
    }
}
