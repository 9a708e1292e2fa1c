/*
 * Checks that the command line hands the benchmark switch on to the run callback, with and without
 * it given.
 */
namespace PicturePuzzle.Game.Tests.App;

public class BenchmarkOptionTests
{
    [Theory]
    [InlineData(true, "--benchmark", "--scene", "puzzle v1")]
    [InlineData(false, "--scene", "puzzle v1")]
    public void The_benchmark_switch_reaches_the_game_run(bool expected, params string[] args)
    {
        GameOptions? asked = null;
        // The callback only keeps the options, and its 0 becomes the exit code.
        var exit = CommandLine.Run(CommandLine.Build(options => { asked = options; return 0; }), args, TextWriter.Null);

        Assert.Equal(0, exit);
        Assert.Equal(expected, asked?.Benchmark);
    }
}
