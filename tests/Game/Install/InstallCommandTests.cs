/*
 * Drives the install and uninstall commands through CommandLine.Run, with environment variables
 * pointing into a scratch folder. The constructor redirects HOME, XDG_DATA_HOME and PATH through
 * Set, which remembers the earlier values, and Dispose puts them back. Run builds a new program
 * folder for each call and collects what the commands print in two writers shared by the whole
 * test. Tests that check one command's output therefore clear the writer before running it.
 */
using System.CommandLine;
using System.Runtime.Versioning;
using PicturePuzzle.Install;

namespace PicturePuzzle.Game.Tests.Install;

/// <summary>install and uninstall as the command line runs them, in a scratch home with the variables a desktop sets.</summary>
[Collection("Environment")]
[SupportedOSPlatform("linux")]
public sealed class InstallCommandTests : IDisposable
{
    private readonly ProgramFolders folders = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();
    /// <summary>
    /// Values the variables had before the test, null for one that was not set; setting null again
    /// removes the variable.
    /// </summary>
    private readonly Dictionary<string, string?> saved = [];

    public InstallCommandTests()
    {
        Set("HOME", Path.Combine(folders.Root, "home"));
        Set("XDG_DATA_HOME", null);
        // This folder does not exist until a test creates it, so the desktop's real cache tools
        // are not found and cannot run.
        Set("PATH", Path.Combine(folders.Root, "tools"));
    }

    public void Dispose()
    {
        foreach (var (name, value) in saved)
        {
            Environment.SetEnvironmentVariable(name, value);
        }

        folders.Dispose();
    }

    [Theory]
    [InlineData(null, false, "home/.local/share")]
    [InlineData("xdg", true, "xdg")]
    [InlineData("relative/xdg", false, "home/.local/share")]
    public void Install_without_a_prefix_goes_to_the_users_data_home(string? xdgDataHome, bool rooted, string share)
    {
        // Attribute arguments must be constants, and the scratch root is known only at run time,
        // so the flag tells the test to make the path absolute here. The relative value is passed
        // as it is and must be ignored in favour of the home folder.
        Set("XDG_DATA_HOME", rooted ? Path.Combine(folders.Root, xdgDataHome!) : xdgDataHome);

        Assert.Equal(0, Run("install"));

        Assert.True(File.Exists(Path.Combine(folders.Root, share, "applications", DesktopEntry.InstalledFileName)), output.ToString() + error);
    }

    /// <summary>
    /// Only the whole word yes counts, whatever its case or surrounding spaces; "y" keeps the data.
    /// The null case becomes an empty reader, as when input has ended without an answer.
    /// </summary>
    public static TheoryData<string?, bool> Answers() => new()
    {
        { "yes\n", true },
        { " YES \n", true },
        { "no\n", false },
        { "y\n", false },
        { null, false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Uninstall_keeps_the_players_data_unless_asked_to_remove_it_and_answered_yes(string? answer, bool removed)
    {
        var data = Path.Combine(folders.Root, "home", ".local", "share", "PicturePuzzle");
        Directory.CreateDirectory(Path.Combine(data, "Images", "0"));
        File.WriteAllText(Path.Combine(data, "GamePrefs.dat"), "progress");
        Assert.Equal(0, Run("install"));
        output.GetStringBuilder().Clear();

        Assert.Equal(0, Run("uninstall"));
        Assert.EndsWith($"data kept: {data} (progress, settings and own pictures; uninstall --data removes it too)", output.ToString().Trim(), StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(data, "GamePrefs.dat")));

        // The program is already gone after the first uninstall, so this also shows that --data
        // works with nothing left to remove. Declining still exits with 0.
        Assert.Equal(0, Run(answer == null ? TextReader.Null : new StringReader(answer), "uninstall", "--data"));

        Assert.Contains($"Remove the player's data in {data}", output.ToString(), StringComparison.Ordinal);
        Assert.Equal(!removed, Directory.Exists(data));
        Assert.EndsWith(removed ? $"removed data: {data}" : $"data kept: {data}", output.ToString().Trim(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_cache_the_desktop_keeps_is_refreshed_by_its_tool_and_none_is_made_where_there_was_none()
    {
        var tools = Directory.CreateDirectory(Path.Combine(folders.Root, "tools")).FullName;
        var calls = Path.Combine(folders.Root, "calls.txt");
        foreach (var tool in new[] { "gtk-update-icon-cache", "update-desktop-database" })
        {
            ProgramFolders.WriteScript(Path.Combine(tools, tool), $"echo {tool} \"$@\" >> '{calls}'");
        }

        Assert.Equal(0, Run("install"));
        Assert.False(File.Exists(calls));

        // With no prefix, the places come from the variables set in the constructor, so they match
        // those the command used.
        var places = InstallPlaces.Find(null, out _)!;
        File.WriteAllText(Path.Combine(places.IconTheme, "icon-theme.cache"), "cache");
        output.GetStringBuilder().Clear();
        Assert.Equal(0, Run("uninstall"));

        // One line means that only the icon tool ran: just its cache file was created above, and
        // none for the desktop database.
        Assert.Equal([$"gtk-update-icon-cache --quiet --force --ignore-theme-index {places.IconTheme}"], File.ReadAllLines(calls));
        Assert.Contains($"icon cache: refreshed {places.IconTheme}/icon-theme.cache", output.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--prefix", "")]
    [InlineData("--prefix", "line\nbreak")]
    public void A_prefix_that_cannot_be_a_folder_is_refused_with_one_line(string option, string value)
    {
        Assert.Equal(CommandLine.UsageError, Run("install", option, value));

        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--prefix", error.ToString(), StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(folders.Root, "home", ".local")));
    }

    private int Run(params string[] args) => Run(TextReader.Null, args);

    private int Run(TextReader answers, params string[] args)
    {
        // A unique name lets one test call Run several times without building over an earlier
        // program folder.
        var program = folders.Build("program-" + Guid.NewGuid().ToString("N"));
        var root = new RootCommand { InstallCommand.Create(() => program), UninstallCommand.Create(answers) };
        return CommandLine.Run(root, args, output, error);
    }

    private void Set(string name, string? value)
    {
        // TryAdd keeps the first value seen. A test that sets XDG_DATA_HOME again after the
        // constructor must not replace the saved value with the scratch one.
        saved.TryAdd(name, Environment.GetEnvironmentVariable(name));
        Environment.SetEnvironmentVariable(name, value);
    }
}
