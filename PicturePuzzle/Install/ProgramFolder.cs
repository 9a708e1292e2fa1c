using System.Runtime.InteropServices;

namespace PicturePuzzle.Install;

/// <summary>The folder of the program being run, which `install` copies, and whether it runs without .NET.</summary>
/// <param name="Path">The folder.</param>
/// <param name="Executable">The program file's name in the folder.</param>
/// <param name="Standalone">True for a published folder; false for a build that needs the .NET runtime installed.</param>
internal sealed record ProgramFolder(string Path, string Executable, bool Standalone)
{
    public static ProgramFolder Current()
    {
        var folder = System.IO.Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
        var executable = System.IO.Path.GetFileName(Environment.ProcessPath) ?? "picture-puzzle";
        // A published folder carries its runtime (or is native code, which has none to name).
        var runtime = System.IO.Path.TrimEndingDirectorySeparator(RuntimeEnvironment.GetRuntimeDirectory());
        return new ProgramFolder(folder, executable, runtime.Length == 0 || runtime == folder);
    }
}
