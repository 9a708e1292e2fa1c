/*
 * Hands the arguments and console streams to CommandLine, with GameRunner.Run as the game to
 * start, and exits with the code it returns.
 */
namespace PicturePuzzle;

internal static class Program
{
    private static int Main(string[] args) => CommandLine.Run(CommandLine.Build(GameRunner.Run), args, Console.Out, Console.Error);
}
