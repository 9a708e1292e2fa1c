namespace PicturePuzzle;

internal static class Program
{
    private static int Main(string[] args)
    {
        Install.ParentConsole.Attach();
        return CommandLine.Run(CommandLine.Build(GameRunner.Run), args, Console.Out, Console.Error);
    }
}
