/*
 * Attaches the parent's console before Console.Out is used, then runs the command line and returns
 * its exit code.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle;

internal static class Program
{
    private static int Main(string[] args)
    {
        Install.ParentConsole.Attach();
        var start = new StartTimeline();
        return CommandLine.Run(CommandLine.Build(options => GameRunner.Run(options, start)), args, Console.Out, Console.Error);
    }
}
