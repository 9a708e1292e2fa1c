namespace PicturePuzzle.PackagingFiles;

/// <summary>What the macOS bundle says of the application.</summary>
/// <param name="Name">The name Finder shows.</param>
/// <param name="Id">The bundle id.</param>
/// <param name="Version">The game's version.</param>
/// <param name="Executable">The program file in Contents/MacOS.</param>
/// <param name="MinimumSystem">The oldest macOS that every native library in the bundle loads on.</param>
public sealed record MacApp(string Name, string Id, string Version, string Executable, string MinimumSystem)
{
    /// <summary>The icon's file in Contents/Resources.</summary>
    public string IconFile => Executable + ".icns";
}
