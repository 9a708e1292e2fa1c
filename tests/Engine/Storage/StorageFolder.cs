/*
 * Makes a uniquely named temporary directory when constructed and deletes it with its contents on
 * Dispose, so tests do not share files.
 */
namespace PicturePuzzle.Engine.Tests.Storage;

/// <summary>A fresh folder for one storage test, removed afterwards.</summary>
internal sealed class StorageFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("picture-puzzle-storage-").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Sorted, because the file system promises no order.
    /// </summary>
    public string[] Entries() => [.. Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order()!];

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
