namespace PicturePuzzle.Bench;

internal static class Program
{
    private static int Main()
    {
        PictureBenchmark.Run();
        return 0;
    }
}
