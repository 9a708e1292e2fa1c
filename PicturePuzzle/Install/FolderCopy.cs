namespace PicturePuzzle.Install;

/// <summary>Copies and removes whole program folders; links are copied and removed as links, never followed.</summary>
internal static class FolderCopy
{
    /// <summary>Copies every file, folder and link of a folder into a new folder; file modes go along.</summary>
    public static void Copy(string source, string target)
    {
        Directory.CreateDirectory(target);
        foreach (var entry in new DirectoryInfo(source).EnumerateFileSystemInfos())
        {
            var destination = Path.Combine(target, entry.Name);
            if (entry.LinkTarget is { } link)
            {
                File.CreateSymbolicLink(destination, link);
            }
            else if (entry is DirectoryInfo)
            {
                Copy(entry.FullName, destination);
            }
            else
            {
                File.Copy(entry.FullName, destination);
            }
        }
    }

    /// <summary>Removes a folder and everything in it; a link is removed itself, and what it leads to stays.</summary>
    public static void Remove(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget != null || File.Exists(path))
        {
            File.Delete(path);
        }
        else if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
    }
}
