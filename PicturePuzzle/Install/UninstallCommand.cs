using System.CommandLine;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Install;

/// <summary>
/// `uninstall [--prefix DIR] [--data]`: takes away what install wrote. The player's data stays
/// unless --data is given and the question on the terminal is answered yes; a
/// folder given to the game with --data-dir is the player's to remove.
/// </summary>
internal static class UninstallCommand
{
    public static Command Create(TextReader? answers = null)
    {
        var prefix = InstallCommand.PrefixOption();
        var data = new Option<bool>("--data") { Description = "Also remove the player's data (progress, settings, own pictures), after a question" };
        var command = new Command("uninstall", "Remove what install put into place; the player's data stays unless --data is given") { prefix, data };
        command.SetAction(parse =>
        {
            var output = parse.InvocationConfiguration.Output;
            var error = parse.InvocationConfiguration.Error;
            if (InstallCommand.Unsupported(error) is { } exit)
            {
                return exit;
            }

            if (InstallPlaces.Find(parse.GetValue(prefix), out var problem) is not { } places)
            {
                error.WriteLine(problem);
                return CommandLine.UsageError;
            }

            var removed = Uninstaller.Uninstall(places, output, error);
            if (removed != 0)
            {
                return removed;
            }

            if (DataFolder.Resolve(null) is not { } folder)
            {
                // With no home known at all, no data of the game's own can be anywhere.
                return 0;
            }

            return parse.GetValue(data) ? PlayerData.RemoveAfterAsking(folder, answers ?? Console.In, output, error) : PlayerData.Kept(folder, output);
        });
        return command;
    }
}
