namespace PicturePuzzle.Install;

/// <summary>Makes folders and remembers each one that was not there, so that uninstall takes away only those.</summary>
internal sealed class CreatedFolders
{
    private readonly List<string> created = [];

    public IReadOnlyList<string> All => created;

    /// <summary>Makes the folder and every missing folder above it.</summary>
    /// <exception cref="IOException">Something that is not a folder stands in the way, or the folder cannot be made.</exception>
    public void Ensure(string folder)
    {
        var missing = new Stack<string>();
        for (var step = Path.GetFullPath(folder); !Directory.Exists(step); step = Path.GetDirectoryName(step)!)
        {
            missing.Push(step);
        }

        while (missing.TryPop(out var next))
        {
            Directory.CreateDirectory(next);
            created.Add(next);
        }
    }
}
