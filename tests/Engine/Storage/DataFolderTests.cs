/*
 * Starts a GameEngine on data folders that are unusable, not yet made, or hold an odd log file,
 * and checks what the engine reports and leaves on disk. The first two tests close the engine
 * before looking at the folder, so that anything written during disposal counts as well.
 */
namespace PicturePuzzle.Engine.Tests.Storage;

/// <summary>A data folder that cannot be written is told once at start; the game then runs and writes nothing.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly StorageFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("a file")]
    [InlineData("a folder inside a file")]
    [InlineData("a link to a file")]
    public void A_data_folder_that_cannot_be_written_is_told_once_and_nothing_is_written(string place)
    {
        File.WriteAllText(folder["file"], "mine");
        // The three places fail in different ways: a file stands where the folder should be, a
        // file stands where its parent should be, or a link leads to a file.
        var dataFolder = place switch
        {
            "a file" => folder["file"],
            "a folder inside a file" => folder["file/data"],
            _ => folder["link"],
        };
        File.CreateSymbolicLink(folder["link"], "file");

        using (var engine = new GameEngine(new EngineOptions { DataFolder = dataFolder, LogToStandardError = false }))
        {
            engine.Store.SetInt("Sound", 0);
            engine.Store.SetInt("Sound", 1);

            Assert.False(engine.CanWriteDataFolder);
            // The second value is still returned, so settings live on in memory for the session,
            // and two attempts to store one add no further line to the log.
            Assert.Equal(1, engine.Store.GetInt("Sound"));
            var line = Assert.Single(engine.Log.Lines);
            Assert.Contains(dataFolder, line, StringComparison.Ordinal);
            Assert.Contains("without saving", line, StringComparison.Ordinal);
        }

        // Neither a folder nor a leftover of the write check may appear beside the two entries the
        // test made.
        Assert.Equal(["file", "link"], folder.Entries());
        Assert.Equal("mine", File.ReadAllText(folder["file"]));
    }

    [Fact]
    public void A_usable_data_folder_is_made_if_need_be_and_left_with_only_the_log()
    {
        // Neither "new" nor "data" exists yet, so the engine has to create both levels.
        var dataFolder = folder["new/data"];

        using (var engine = new GameEngine(new EngineOptions { DataFolder = dataFolder, LogToStandardError = false }))
        {
            Assert.True(engine.CanWriteDataFolder);
            Assert.Empty(engine.Log.Lines);
        }

        // The log file exists even though no line was logged, and nothing used to find out whether
        // the folder is writable remains.
        Assert.Equal(["picture-puzzle.log"], Directory.GetFileSystemEntries(dataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_log_file_that_is_a_named_pipe_is_left_alone()
    {
        UnusualFiles.Place(folder["picture-puzzle.log"], UnusualFiles.NamedPipe);

        // Opening the pipe for writing could block while nobody reads from it, so the constructor
        // runs under the guard.
        using var engine = UnusualFiles.WithoutHanging(() => new GameEngine(new EngineOptions { DataFolder = folder.Path, LogToStandardError = false }));
        engine.Log.Write("a line");

        // The line is kept in memory although it cannot reach a file, and no warning about the
        // pipe joins it.
        Assert.Equal(["a line"], engine.Log.Lines);
        Assert.Equal(FileKind.Other, FileProbe.Examine(folder["picture-puzzle.log"]).Kind);
    }
}
