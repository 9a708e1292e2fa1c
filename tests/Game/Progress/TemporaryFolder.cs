/*
 * Gives a test a folder under the system's temporary path, with a random name so that tests do not
 * meet, and deletes it with its contents on Dispose.
 */
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Progress;

/// <summary>A fresh data folder for one test, removed afterwards.</summary>
internal sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "picture-puzzle-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>
    /// Only the path; nothing is created here.
    /// </summary>
    public string SaveFile => ProgressFile.PathIn(Path);

    public string[] Entries() => [.. Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order()!];

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
