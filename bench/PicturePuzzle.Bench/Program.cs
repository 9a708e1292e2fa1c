namespace PicturePuzzle.Bench;

internal static class Program
{
    private static int Main()
    {
        SaveFileBenchmark.Run(Console.Out);
        return 0;
    }
}
