/*
 * Chooses the job by its first word and the exact number of arguments, and exits with 0 once the
 * files are written, or with 2 and the usage line when no pattern matches.
 */
using PicturePuzzle.PackagingFiles;

// windows-icon FILE.ico
// mac-app APP.app NAME ID VERSION EXECUTABLE MINIMUM-SYSTEM   (Contents/MacOS must already hold the program)
switch (args)
{
    case ["windows-icon", var ico]:
        // A bare "game.ico" has an empty folder part, which CreateDirectory rejects; the full path
        // supplies the current folder.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(ico))!);
        File.WriteAllBytes(ico, IcoFile.Create());
        return 0;
    case ["mac-app", var bundle, var name, var id, var version, var executable, var minimumSystem]:
        var app = new MacApp(name, id, version, executable, minimumSystem);
        // Also creates Contents, which InfoPlist.Write needs to exist.
        var resources = Directory.CreateDirectory(Path.Combine(bundle, "Contents", "Resources"));
        File.WriteAllBytes(Path.Combine(resources.FullName, app.IconFile), IcnsFile.Create());
        InfoPlist.Write(Path.Combine(bundle, "Contents", "Info.plist"), app);
        return 0;
    default:
        Console.Error.WriteLine("usage: windows-icon FILE.ico | mac-app APP.app NAME ID VERSION EXECUTABLE MINIMUM-SYSTEM");
        return 2;
}
