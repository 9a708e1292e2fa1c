using PicturePuzzle.Engine;

namespace PicturePuzzle;

internal static class Program
{
    private static int Main(string[] args)
    {
        var start = new StartTimeline();
        return CommandLine.Run(CommandLine.Build(options => GameRunner.Run(options, start)), args, Console.Out, Console.Error);
    }
}
