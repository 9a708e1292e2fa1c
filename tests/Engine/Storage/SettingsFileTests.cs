/*
 * Checks how an engine reads and writes settings.cfg in its data folder. Each test first puts
 * something at that path or beside it, starts an engine with Start, and then uses the store as a
 * game would. The results are read in three places: the store's values, the log lines and the
 * disk. A value stays usable in memory even where it cannot be saved.
 */
namespace PicturePuzzle.Engine.Tests.Storage;

/// <summary>The settings file as an engine finds it at start, whatever stands at its path.</summary>
public sealed class SettingsFileTests : IDisposable
{
    private readonly StorageFolder folder = new();

    public static TheoryData<string> NotFiles => [.. UnusualFiles.NotFiles];

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void What_is_not_a_regular_file_is_told_once_left_alone_and_never_written(string kind)
    {
        var path = folder["settings.cfg"];
        UnusualFiles.Place(path, kind);
        var before = UnusualFiles.Describe(path);

        using var engine = UnusualFiles.WithoutHanging(Start);
        engine.Store.SetInt("Sound", 0);
        engine.Store.SetInt("Music", 0);

        // The default is 1, so the 0 can only come from the value set above, which lives in memory
        // alone.
        Assert.Equal(0, engine.Store.GetInt("Sound", 1));
        Assert.Contains(path, Assert.Single(engine.Log.Lines), StringComparison.Ordinal);
        Assert.Equal(before, UnusualFiles.Describe(path));
    }

    [Fact]
    public void A_huge_file_is_told_once_and_the_defaults_are_used()
    {
        UnusualFiles.Place(folder["settings.cfg"], UnusualFiles.Huge);

        using var engine = Start();

        Assert.Equal(1, engine.Store.GetInt("Sound", 1));
        Assert.Contains("larger than 65536 bytes", Assert.Single(engine.Log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void Many_bad_lines_are_told_in_one_line_and_the_good_ones_kept()
    {
        // That makes 3003 lines. Only "Sound=0" is good; the 3000 repeated ones, "Music=x" with no
        // number and "=1" with no name are bad, which gives the 3002 expected below.
        var lines = Enumerable.Repeat("not a setting", 3000).Append("Sound=0").Append("Music=x").Append("=1");
        File.WriteAllLines(folder["settings.cfg"], lines);

        using var engine = Start();

        Assert.Equal(0, engine.Store.GetInt("Sound", 1));
        Assert.Equal(1, engine.Store.GetInt("Music", 1));
        var line = Assert.Single(engine.Log.Lines);
        Assert.Contains("3002 lines, the first of them line 1,", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_to_the_settings_is_written_through()
    {
        File.WriteAllText(folder["kept.cfg"], "Sound=1\n");
        File.CreateSymbolicLink(folder["settings.cfg"], "kept.cfg");

        using (var engine = Start())
        {
            engine.Store.SetInt("Sound", 0);
        }

        // The link must still be a link. Replacing settings.cfg itself with a new file would leave
        // kept.cfg with the old value.
        Assert.Equal("kept.cfg", new FileInfo(folder["settings.cfg"]).LinkTarget);
        Assert.Equal("Sound=0\n", File.ReadAllText(folder["kept.cfg"]));
    }

    [Fact]
    public void A_write_that_fails_is_told_once_however_often_it_is_tried()
    {
        using var engine = Start();
        // A folder that is not empty at the temporary file's name stops every write.
        Directory.CreateDirectory(folder[$".settings.cfg.{Environment.ProcessId}.tmp/in"]);

        // Five failing writes, 0 to 4. The store ends on 4, and the log has one line, not five.
        for (var value = 0; value < 5; value++)
        {
            engine.Store.SetInt("Sound", value);
        }

        Assert.Equal(4, engine.Store.GetInt("Sound"));
        Assert.Contains("cannot be written", Assert.Single(engine.Log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void Two_games_on_one_folder_keep_each_others_settings()
    {
        // Both engines start before anything is written, so neither can learn the other's settings
        // from its first read.
        using var first = Start();
        using var second = Start();

        first.Store.SetInt("Sound", 0);
        second.Store.SetInt("Music", 0);
        first.Store.SetInt("Calm", 1);

        Assert.Equal(["Calm=1", "Music=0", "Sound=0"], File.ReadAllLines(folder["settings.cfg"]).Order());
        // The first engine was not told of Music directly; it has picked the value up from the
        // shared file by the time its own later write is done.
        Assert.Equal(0, first.Store.GetInt("Music", 1));
    }

    private GameEngine Start() => new(new EngineOptions { DataFolder = folder.Path, LogToStandardError = false });
}
