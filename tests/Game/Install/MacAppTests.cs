/*
 * Publishes the program for two macOS runtimes and inspects the resulting app folder from Linux,
 * reading the formats by hand. The shared PublishedPrograms fixture publishes a runtime on first
 * request and returns its folder. The test reads Info.plist first, because its entries name the
 * program file and the icon file that are checked next. ReadPlist, IcnsElements and MinimumSystem
 * parse the plist, the icon container and the binaries, and stop the test on data they do not
 * expect.
 */
using System.Buffers.Binary;
using System.Runtime.Versioning;
using System.Text;
using System.Xml;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Install;

namespace PicturePuzzle.Game.Tests.Install;

/// <summary>The macOS publishes: one `Picture Puzzle.app` whose Info.plist names its program, icon, id, version and system.</summary>
[Trait("Category", "Publish")]
[Collection("Published programs")]
[SupportedOSPlatform("linux")]
public sealed class MacAppTests(PublishedPrograms published)
{
    /// <summary>
    /// Each number is the processor type that a Mach-O header must hold for that runtime.
    /// </summary>
    [Theory]
    [InlineData("osx-arm64", 0x0100000C)]
    [InlineData("osx-x64", 0x01000007)]
    public void The_publish_is_an_app_whose_plist_names_the_program_its_libraries_load_beside_and_the_painted_icon(string runtime, int processor)
    {
        var folder = published.For(runtime);
        Assert.Equal(["Picture Puzzle.app"], Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName));
        var contents = Path.Combine(folder, "Picture Puzzle.app", "Contents");
        var plist = ReadPlist(Path.Combine(contents, "Info.plist"));

        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        Assert.Equal(AppIdentity.Id, plist["CFBundleIdentifier"]);
        Assert.Equal(VersionAction.Version, plist["CFBundleShortVersionString"]);
        var oldest = Version.Parse(plist["LSMinimumSystemVersion"]);
        // A version parsed from two parts has Build -1 and sorts below the same version with a
        // zero. Without this, a minimum of 12.0 would count as lower than a library's 12.0.0 and
        // the comparison below would fail.
        oldest = new Version(oldest.Major, oldest.Minor, Math.Max(oldest.Build, 0));
        var program = Path.Combine(contents, "MacOS", plist["CFBundleExecutable"]);
        Assert.True(File.GetUnixFileMode(program).HasFlag(UnixFileMode.UserExecute), program);
        Assert.All(new[] { "libraylib.dylib", "libSkiaSharp.dylib", "picture-puzzle.dll" }, library => Assert.True(File.Exists(Path.Combine(contents, "MacOS", library)), library));
        // The app cannot promise an older system than its neediest binary, so each library beside
        // the program is compared as well as the program itself.
        Assert.All(
            Directory.EnumerateFiles(Path.Combine(contents, "MacOS")).Where(file => file.EndsWith(".dylib", StringComparison.Ordinal)).Append(program),
            binary => Assert.True(
                MinimumSystem(File.ReadAllBytes(binary), processor) <= oldest,
                $"{Path.GetFileName(binary)} needs macOS {MinimumSystem(File.ReadAllBytes(binary), processor)}"));

        var icons = IcnsElements(File.ReadAllBytes(Path.Combine(contents, "Resources", plist["CFBundleIconFile"])));
        foreach (var (type, size) in new[] { ("icp4", 16), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024) })
        {
            Assert.Equal(AppIcon.Png(size), icons[type]);
        }
    }

    /// <summary>The plist's top dictionary, each key with its string (or true/false), read as plain XML.</summary>
    private static Dictionary<string, string> ReadPlist(string path)
    {
        // A plist usually carries a DOCTYPE, which the reader rejects by default. Skipping
        // whitespace lets the loop below step straight from one element to the next.
        using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, IgnoreWhitespace = true });
        var entries = new Dictionary<string, string>();
        reader.ReadToFollowing("dict");
        reader.ReadStartElement("dict");
        while (reader.NodeType == XmlNodeType.Element)
        {
            var key = reader.ReadElementContentAsString("key", string.Empty);
            var kind = reader.LocalName;
            // For true and false the element's name is the value, so the reader has not moved and
            // must skip the element itself. Reading a string already moves past its end tag. A
            // nested array or dictionary makes the read throw.
            entries.Add(key, kind is "true" or "false" ? kind : reader.ReadElementContentAsString());
            if (kind is "true" or "false")
            {
                reader.Skip();
            }
        }

        return entries;
    }

    /// <summary>The .icns elements by type, checking that the lengths add up to the file.</summary>
    private static Dictionary<string, byte[]> IcnsElements(byte[] file)
    {
        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var elements = new Dictionary<string, byte[]>();
        // Elements start after the 8-byte file header. Each length counts its own 8-byte header:
        // an element at 8 with length 108 has its data at 16 to 115, and the next starts at 116. A
        // length below 8 gives a backward range, which throws, so the loop cannot stall.
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            elements.Add(Encoding.ASCII.GetString(file, at, 4), file[(at + 8)..(at + length)]);
            at += length;
        }

        return elements;
    }

    /// <summary>The macOS version a Mach-O file (or its slice for the processor, in a universal one) was built for.</summary>
    private static Version MinimumSystem(byte[] file, int processor)
    {
        if (BinaryPrimitives.ReadUInt32BigEndian(file) == 0xCAFEBABE)
        {
            for (var slice = 0; slice < BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)); slice++)
            {
                // The table of slices starts at byte 8 with 20 bytes for each entry, so the second
                // is at 28. Its numbers are big-endian, unlike those in the slices read below.
                var entry = file.AsSpan(8 + (20 * slice));
                if (BinaryPrimitives.ReadInt32BigEndian(entry) == processor)
                {
                    // Cutting the array at the slice's start makes the offsets below count from
                    // the slice's own header.
                    return MinimumSystem(file[BinaryPrimitives.ReadInt32BigEndian(entry[8..])..], processor);
                }
            }

            Assert.Fail("a universal library without a slice for this processor");
        }

        Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(file));
        Assert.Equal(processor, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        var commands = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(16));
        // Load commands follow the 32-byte header. Their sizes vary, so each step adds the size
        // stored 4 bytes into the current command.
        for (int command = 0, at = 32; command < commands; command++, at += BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4)))
        {
            var kind = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));
            // The build-version command holds the platform, then the version; the older one the version alone.
            var encoded = kind == 0x32 ? BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 12))
                : kind == 0x24 ? BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 8))
                : 0u;
            if (encoded != 0)
            {
                // The version is packed as 16 bits of major, 8 of minor and 8 of patch: 0x000D0301
                // gives 13.3.1.
                return new Version((int)(encoded >> 16), (int)((encoded >> 8) & 0xFF), (int)(encoded & 0xFF));
            }
        }

        return new Version(0, 0);
    }
}
