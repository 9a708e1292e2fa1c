using System.CommandLine;

namespace PicturePuzzle;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("PicturePuzzle, a picture-puzzle game.");
        root.Subcommands.Add(ProgressCommand.Create());
        return root.Parse(args).Invoke();
    }
}
