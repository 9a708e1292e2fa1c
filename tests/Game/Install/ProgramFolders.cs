using System.Runtime.Versioning;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Install;

namespace PicturePuzzle.Game.Tests.Install;

/// <summary>A scratch folder with stand-ins for a published program folder and a prefix to install under.</summary>
[SupportedOSPlatform("linux")]
internal sealed class ProgramFolders : IDisposable
{
    private readonly TemporaryFolder root = new();

    public string Root => root.Path;

    public string Prefix => Path.Combine(Root, "prefix");

    public InstallPlaces Places => new(Path.Combine(Prefix, "share"));

    /// <summary>A program folder holding the program, a library, a subfolder and a link, each file's text naming the build.</summary>
    public ProgramFolder Build(string name, params string[] extraFiles)
    {
        var folder = Path.Combine(Root, name);
        Directory.CreateDirectory(Path.Combine(folder, "sub"));
        WriteScript(Path.Combine(folder, "picture-puzzle"), $"echo {name}");
        File.WriteAllText(Path.Combine(folder, "libraylib.so"), name);
        File.WriteAllText(Path.Combine(folder, "sub", "inner.txt"), name);
        File.CreateSymbolicLink(Path.Combine(folder, "link"), "libraylib.so");
        foreach (var extra in extraFiles)
        {
            File.WriteAllText(Path.Combine(folder, extra), name);
        }

        return new ProgramFolder(folder, "picture-puzzle", Standalone: true);
    }

    /// <summary>An executable shell script.</summary>
    public static void WriteScript(string path, string commands)
    {
        File.WriteAllText(path, $"#!/bin/sh\n{commands}\n");
        File.SetUnixFileMode(path, (UnixFileMode)0b111_101_101);
    }

    /// <summary>Every file, folder and link under a folder, relative to it, in order.</summary>
    public static string[] Tree(string folder) =>
        Directory.Exists(folder)
            ? [.. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Select(entry => Path.GetRelativePath(folder, entry)).Order(StringComparer.Ordinal)]
            : [];

    public void Dispose() => root.Dispose();
}
