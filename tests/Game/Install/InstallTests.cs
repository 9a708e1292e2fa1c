/*
 * Calls Installer and Uninstaller directly on scratch folders, without the command line or
 * environment variables. ProgramFolders supplies a fake build and a prefix to install under, and
 * its Tree method lists the relative paths below a folder. Most tests take such a listing before
 * an action and compare it afterwards to show what was added, kept or removed. Tree sees names
 * only, so file contents are checked separately where they matter. Both writers gather text across
 * calls and are cleared before a later call's output is compared.
 */
using System.Runtime.Versioning;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Install;

namespace PicturePuzzle.Game.Tests.Install;

[SupportedOSPlatform("linux")]
public sealed class InstallTests : IDisposable
{
    private readonly ProgramFolders folders = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose() => folders.Dispose();

    [Fact]
    public void Install_writes_one_line_per_place_and_uninstall_takes_away_exactly_what_it_wrote()
    {
        var places = folders.Places;
        var applications = Path.GetDirectoryName(places.LauncherEntry)!;
        Directory.CreateDirectory(applications);
        File.WriteAllText(Path.Combine(applications, "another-game.desktop"), "[Desktop Entry]\n");
        // The listing includes another program's launcher entry and the folder holding it, so
        // uninstall is proved to leave a shared folder that it did not create.
        var before = ProgramFolders.Tree(folders.Prefix);
        var program = folders.Build("build-1");

        Assert.Equal(0, Installer.Install(program, places, "1.0.0", output, error));

        Assert.Equal(string.Empty, error.ToString());
        var executable = Path.Combine(places.Program, "picture-puzzle");
        // Order and count both matter here: four lines, one for each place, and nothing more.
        Assert.Equal(
            [
                $"program: {executable} (1.0.0)",
                $"launcher entry: {places.LauncherEntry}",
                $"icons: {places.IconTheme} (9 sizes)",
                $"app info: {places.AppInfo}",
            ],
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(ProgramFolders.Tree(program.Path), ProgramFolders.Tree(places.Program));
        Assert.Equal(UnixFileMode.UserExecute, File.GetUnixFileMode(executable) & UnixFileMode.UserExecute);
        // The link must arrive as a link with its relative target, not as a copy of the library it
        // points to.
        Assert.Equal("libraylib.so", new FileInfo(Path.Combine(places.Program, "link")).LinkTarget);
        Assert.Contains($"Exec={executable}", File.ReadAllLines(places.LauncherEntry));
        Assert.Equal(AppIdentity.AppInfo, File.ReadAllText(places.AppInfo));
        Assert.All(AppIcon.ThemeSizes, size => Assert.Equal(AppIcon.Png(size), File.ReadAllBytes(places.Icon(size))));

        output.GetStringBuilder().Clear();
        Assert.Equal(0, Uninstaller.Uninstall(places, output, error));

        Assert.Equal(before, ProgramFolders.Tree(folders.Prefix));
        Assert.Equal(
            [
                $"removed program: {places.Program}",
                $"removed launcher entry: {places.LauncherEntry}",
                $"removed icons: {places.IconTheme} (9 sizes)",
                $"removed app info: {places.AppInfo}",
            ],
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_second_install_from_a_newer_folder_replaces_the_first_and_drops_what_only_the_first_wrote()
    {
        var places = folders.Places;
        Assert.Equal(0, Installer.Install(folders.Build("build-1", "only-in-one.txt"), places, "1.0.0", output, error));
        // An older version wrote an icon size this one no longer paints.
        var dropped = Path.Combine(places.IconTheme, "1024x1024", "apps", "picture-puzzle.png");
        Directory.CreateDirectory(Path.GetDirectoryName(dropped)!);
        File.WriteAllText(dropped, "old");
        var droppedFolder = Path.GetDirectoryName(dropped)!;
        // These lines extend the first install's record. File paths are relative to the share
        // folder, so ../outside.txt points to the prefix above it, while the folder lines hold
        // absolute paths, parent before child.
        File.AppendAllText(
            places.Record,
            $"file icons/hicolor/1024x1024/apps/picture-puzzle.png\nfile ../outside.txt\nfolder {Path.GetDirectoryName(droppedFolder)}\nfolder {droppedFolder}\n");
        File.WriteAllText(Path.Combine(folders.Prefix, "outside.txt"), "not ours");
        output.GetStringBuilder().Clear();

        var newer = folders.Build("build-2");
        Assert.Equal(0, Installer.Install(newer, places, "1.1.0", output, error));

        // The second call is given only 1.1.0, so the replaced version has to come from what the
        // first install left on disk.
        Assert.StartsWith($"program: {Path.Combine(places.Program, "picture-puzzle")} (1.1.0, replacing 1.0.0)", output.ToString(), StringComparison.Ordinal);
        Assert.Equal(ProgramFolders.Tree(newer.Path), ProgramFolders.Tree(places.Program));
        // Both builds have a libraylib.so, so equal trees would not show that it was replaced; its
        // text names the build it came from.
        Assert.Equal("build-2", File.ReadAllText(Path.Combine(places.Program, "libraylib.so")));
        Assert.False(File.Exists(dropped));
        // The record lists this file, yet it lies outside the share folder, so neither the update
        // nor the later uninstall may delete it.
        Assert.True(File.Exists(Path.Combine(folders.Prefix, "outside.txt")));
        // Apart from the program's own contents, just these two entries may remain, so an update
        // leaves no temporary or old copy behind.
        Assert.Equal(["app", "installed.txt"], ProgramFolders.Tree(places.Own).Where(entry => !entry.StartsWith("app/", StringComparison.Ordinal)));

        Assert.Equal(0, Uninstaller.Uninstall(places, output, error));
        Assert.Equal(["outside.txt"], ProgramFolders.Tree(folders.Prefix));
    }

    [Fact]
    public void Install_run_from_the_installed_program_keeps_it_and_writes_the_desktop_files_again()
    {
        var places = folders.Places;
        Assert.Equal(0, Installer.Install(folders.Build("build-1"), places, "1.0.0", output, error));
        // With the entry gone, its presence at the end can only come from the second install.
        File.Delete(places.LauncherEntry);
        var program = ProgramFolders.Tree(places.Program);
        output.GetStringBuilder().Clear();

        // Source and destination are the same folder here. Clearing the destination before copying
        // would destroy the program, so the installer has to notice this and leave the files
        // alone.
        Assert.Equal(0, Installer.Install(new ProgramFolder(places.Program, "picture-puzzle", true), places, "1.0.0", output, error));

        Assert.StartsWith($"program: {Path.Combine(places.Program, "picture-puzzle")} (1.0.0, already in place)", output.ToString(), StringComparison.Ordinal);
        Assert.Equal(program, ProgramFolders.Tree(places.Program));
        Assert.True(File.Exists(places.LauncherEntry));
    }

    [Fact]
    public void Uninstall_with_nothing_installed_says_so_and_changes_nothing()
    {
        Directory.CreateDirectory(folders.Prefix);

        Assert.Equal(0, Uninstaller.Uninstall(folders.Places, output, error));

        Assert.Equal($"nothing of PicturePuzzle is installed under {folders.Places.Share}", output.ToString().Trim());
        Assert.Empty(ProgramFolders.Tree(folders.Prefix));
    }

    /// <summary>
    /// Prefixes are joined to the scratch root, except the /proc one: Path.Combine drops the first
    /// part when the second is absolute. The second case has a file as a parent folder, and the
    /// third would copy the program into itself.
    /// </summary>
    public static TheoryData<string, string> BadPlaces() => new()
    {
        { "a-file", "is a file, not a folder" },
        { "a-file/below", "is a file, not a folder" },
        { "build-1/inside", "lies inside the program folder" },
        { "/proc/picture-puzzle-install-test", "cannot write into '/proc'" },
    };

    [Theory]
    [MemberData(nameof(BadPlaces))]
    public void A_place_that_cannot_take_the_program_is_refused_with_one_line_and_nothing_written(string prefix, string message)
    {
        var program = folders.Build("build-1");
        File.WriteAllText(Path.Combine(folders.Root, "a-file"), "x");
        // Taken over the whole scratch root, so a half-made folder anywhere in it would show up
        // after the refusal.
        var before = ProgramFolders.Tree(folders.Root);
        var places = InstallPlaces.Find(Path.Combine(folders.Root, prefix), out _)!;

        Assert.Equal(CommandLine.UsageError, Installer.Install(program, places, "1.0.0", output, error));

        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(message, error.ToString(), StringComparison.Ordinal);
        Assert.Equal(string.Empty, output.ToString());
        Assert.Equal(before, ProgramFolders.Tree(folders.Root));
    }

    [Fact]
    public void A_build_that_needs_dotnet_is_not_installed()
    {
        // The copy differs from a good build only in this flag, so the refusal can have no other
        // cause.
        var program = folders.Build("build-1") with { Standalone = false };

        Assert.Equal(CommandLine.UsageError, Installer.Install(program, folders.Places, "1.0.0", output, error));

        Assert.Contains("dotnet publish PicturePuzzle -c Release -r linux-x64", error.ToString(), StringComparison.Ordinal);
        // Build does not create the prefix, so its absence shows that the refusal came before any
        // folder was made there.
        Assert.False(Directory.Exists(folders.Prefix));
    }
}
