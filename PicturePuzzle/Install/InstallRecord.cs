using System.Text;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Install;

/// <summary>
/// What an install wrote, kept beside the program so that uninstall removes exactly that, and a newer install
/// the files an older one wrote and it no longer does: the version, the files (relative to the share folder)
/// and the folders it had to make. A line that would lead out of the share folder is not taken.
/// </summary>
internal sealed record InstallRecord(string Version, IReadOnlyList<string> Files, IReadOnlyList<string> Folders)
{
    private const long LargestRecord = 1 << 20;

    public static InstallRecord? Read(InstallPlaces places)
    {
        ArgumentNullException.ThrowIfNull(places);
        string[] lines;
        try
        {
            var file = new FileInfo(places.Record);
            if (!file.Exists || file.Length > LargestRecord)
            {
                return null;
            }

            lines = File.ReadAllLines(places.Record);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var version = string.Empty;
        List<string> files = [];
        List<string> folders = [];
        foreach (var line in lines)
        {
            var (kind, value) = line.IndexOf(' ', StringComparison.Ordinal) is var space and > 0 ? (line[..space], line[(space + 1)..]) : (line, string.Empty);
            switch (kind)
            {
                case "version":
                    version = value;
                    break;
                case "file" when Inside(places.Share, Path.Combine(places.Share, value)):
                    files.Add(value);
                    break;
                case "folder" when Path.IsPathFullyQualified(value):
                    folders.Add(value);
                    break;
            }
        }

        return new InstallRecord(version, files, folders);
    }

    public void Write(InstallPlaces places)
    {
        ArgumentNullException.ThrowIfNull(places);
        var text = new StringBuilder().Append("version ").Append(Version).Append('\n');
        foreach (var file in Files)
        {
            text.Append("file ").Append(file).Append('\n');
        }

        foreach (var folder in Folders)
        {
            text.Append("folder ").Append(folder).Append('\n');
        }

        AtomicFile.WriteAllBytes(places.Record, Encoding.UTF8.GetBytes(text.ToString()));
    }

    /// <summary>Whether a path lies inside a folder (not the folder itself), once . and .. are resolved.</summary>
    public static bool Inside(string folder, string path)
    {
        var relative = Path.GetRelativePath(folder, Path.GetFullPath(path));
        return relative != "." && !Path.IsPathRooted(relative) && relative != ".." && !relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}
