/*
 * Write streams the pairs from Entries, in their order, into the plist's one dict, each key
 * element directly followed by its value element. The value's runtime type picks that element, so
 * Entries alone decides what the file says. Disposing the writer at the end of Write flushes and
 * closes the file.
 */
using System.Text;
using System.Xml;

namespace PicturePuzzle.PackagingFiles;

/// <summary>The macOS bundle's Info.plist: what Finder and the loader need to know of the application.</summary>
public static class InfoPlist
{
    public static void Write(string path, MacApp app)
    {
        ArgumentNullException.ThrowIfNull(app);
        // UTF8Encoding(false) leaves out the byte order mark. A file already at the path is
        // overwritten.
        using var writer = XmlWriter.Create(path, new XmlWriterSettings { Indent = true, IndentChars = "  ", Encoding = new UTF8Encoding(false) });
        writer.WriteStartDocument();
        writer.WriteDocType("plist", "-//Apple//DTD PLIST 1.0//EN", "http://www.apple.com/DTDs/PropertyList-1.0.dtd", null);
        writer.WriteStartElement("plist");
        writer.WriteAttributeString("version", "1.0");
        writer.WriteStartElement("dict");
        foreach (var (key, value) in Entries(app))
        {
            writer.WriteElementString("key", key);
            if (value is bool truth)
            {
                // A plist boolean is the element's name, not its text; the null content leaves the
                // element empty.
                writer.WriteElementString(truth ? "true" : "false", null);
            }
            else
            {
                // Entries holds only strings and bools; a number would fail this cast, so another
                // kind of value needs its own branch above.
                writer.WriteElementString("string", (string)value);
            }
        }

        writer.WriteEndElement();
        writer.WriteEndElement();
        writer.WriteEndDocument();
    }

    private static IEnumerable<(string Key, object Value)> Entries(MacApp app) =>
    [
        ("CFBundleDevelopmentRegion", "en"),
        ("CFBundleDisplayName", app.Name),
        ("CFBundleExecutable", app.Executable),
        ("CFBundleIconFile", app.IconFile),
        ("CFBundleIdentifier", app.Id),
        ("CFBundleInfoDictionaryVersion", "6.0"),
        ("CFBundleName", app.Name),
        ("CFBundlePackageType", "APPL"),
        ("CFBundleShortVersionString", app.Version),
        ("CFBundleVersion", app.Version),
        ("LSApplicationCategoryType", "public.app-category.kids-games"),
        ("LSMinimumSystemVersion", app.MinimumSystem),
        ("NSHighResolutionCapable", true),
    ];
}
