using System.CommandLine;

namespace PicturePuzzle.Install;

/// <summary>`install [--prefix DIR]`: puts the running program into the user's desktop menu (Linux).</summary>
internal static class InstallCommand
{
    public static Command Create(Func<ProgramFolder>? program = null)
    {
        var prefix = PrefixOption();
        var command = new Command("install", "Copy this program to your applications and put it into the desktop's menu (Linux)") { prefix };
        command.SetAction(parse =>
        {
            var error = parse.InvocationConfiguration.Error;
            if (Unsupported(error) is { } exit)
            {
                return exit;
            }

            if (InstallPlaces.Find(parse.GetValue(prefix), out var problem) is not { } places)
            {
                error.WriteLine(problem);
                return CommandLine.UsageError;
            }

            return Installer.Install((program ?? ProgramFolder.Current)(), places, VersionAction.Version, parse.InvocationConfiguration.Output, error);
        });
        return command;
    }

    /// <summary>--prefix as install and uninstall take it.</summary>
    public static Option<string?> PrefixOption() => new("--prefix")
    {
        Description = "Install under DIR/share instead of your own data folder (~/.local/share)",
        HelpName = "DIR",
        CustomParser = OptionValues.Path("--prefix", "a folder"),
    };

    /// <summary>The usage error, with one line, where the desktop is not a Linux one; null on Linux.</summary>
    public static int? Unsupported(TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(error);
        if (OperatingSystem.IsLinux())
        {
            return null;
        }

        error.WriteLine("install and uninstall are for Linux; on Windows and macOS, copy the program folder or the app where you like");
        return CommandLine.UsageError;
    }
}
