/*
 * Checks where the engine keeps its data and what a start does to that folder. The first tests
 * start a whole GameEngine on a path inside a temporary StorageFolder, then compare its log lines
 * with what is on disk. Where the final listing matters, an inner using block disposes the engine
 * first, so that writes made while closing are seen too. The later tests call DataFolder.Choose
 * and DataFolder.Resolve directly, or compare UserRecord.Home with the system's own user list.
 * They lean on a Unix-like system: symbolic links, named pipes, a "true" command and /etc/passwd.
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
        // The content is compared again at the end, which shows that the engine did not write into
        // the file it was given as a folder.
        File.WriteAllText(folder["file"], "mine");
        var dataFolder = place switch
        {
            "a file" => folder["file"],
            "a folder inside a file" => folder["file/data"],
            _ => folder["link"],
        };
        // The link is made in all three cases, not only the one that uses it, so one expected
        // listing fits them all. Its target is relative and so resolves against the link's own
        // folder.
        File.CreateSymbolicLink(folder["link"], "file");

        using (var engine = new GameEngine(new EngineOptions { DataFolder = dataFolder, LogToStandardError = false }))
        {
            // Two writes, so that a message told per failed write would give a second log line and
            // fail Assert.Single below.
            engine.Store.SetInt("Sound", 0);
            engine.Store.SetInt("Sound", 1);

            Assert.False(engine.CanWriteDataFolder);
            Assert.Equal(1, engine.Store.GetInt("Sound"));
            var line = Assert.Single(engine.Log.Lines);
            Assert.Contains(dataFolder, line, StringComparison.Ordinal);
            Assert.Contains("without saving", line, StringComparison.Ordinal);
        }

        Assert.Equal(["file", "link"], folder.Entries());
        Assert.Equal("mine", File.ReadAllText(folder["file"]));
    }

    [Fact]
    public void A_usable_data_folder_is_made_if_need_be_and_left_with_only_the_log()
    {
        // Two levels are missing here, so the start has to make the parent folder as well.
        var dataFolder = folder["new/data"];

        using (var engine = new GameEngine(new EngineOptions { DataFolder = dataFolder, LogToStandardError = false }))
        {
            Assert.True(engine.CanWriteDataFolder);
            Assert.Empty(engine.Log.Lines);
        }

        // The log file exists although no line was logged.
        Assert.Equal(["picture-puzzle.log"], Directory.GetFileSystemEntries(dataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_start_removes_what_writes_cut_short_by_an_earlier_run_left_and_says_so()
    {
        // A process that has ended supplies an id that no running game stands behind. The id is
        // part of the temporary file's name below.
        using var ended = System.Diagnostics.Process.Start("true")!;
        ended.WaitForExit();
        var stray = folder[$".GamePrefs.dat.{ended.Id}.tmp"];
        File.WriteAllText(stray, "cut short");
        // One minute past StrayAge, so the file counts as left over and not as a write still under
        // way.
        File.SetLastWriteTimeUtc(stray, DateTime.UtcNow - AtomicFile.StrayAge - TimeSpan.FromMinutes(1));

        using var engine = new GameEngine(new EngineOptions { DataFolder = folder.Path, LogToStandardError = false });

        Assert.False(File.Exists(stray));
        Assert.Contains("Removed 1 temporary file that writes cut short", Assert.Single(engine.Log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_file_that_is_a_named_pipe_is_left_alone()
    {
        UnusualFiles.Place(folder["picture-puzzle.log"], UnusualFiles.NamedPipe);

        // Opening a named pipe can block until another process opens its other end, so the start
        // runs under a guard that fails the test instead of stalling it.
        using var engine = UnusualFiles.WithoutHanging(() => new GameEngine(new EngineOptions { DataFolder = folder.Path, LogToStandardError = false }));
        engine.Log.Write("a line");

        // The line is still kept in memory, although the pipe at the log's path cannot take it.
        Assert.Equal(["a line"], engine.Log.Lines);
        Assert.Equal(FileKind.Other, FileProbe.Examine(folder["picture-puzzle.log"]).Kind);
    }

    /// <summary>
    /// Each row packs three places into one string, split at the bars. For example "-|A/missing|B"
    /// sets no XDG_DATA_HOME, names a missing folder as HOME and records B, so B is expected; with
    /// "-" as the record, the same HOME is used after all.
    /// </summary>
    public static TheoryData<string, string, string> Homes() => new()
    {
        // XDG_DATA_HOME, HOME, recorded home (placeholders: A and B are existing folders, "-" is unset), expected
        { "-|A|B", "A", "HOME a folder" },
        { "-|A/missing|B", "B", "HOME a folder that does not exist" },
        { "-|relative/home|B", "B", "HOME relative" },
        { "-||B", "B", "HOME empty" },
        { "-|-|B", "B", "HOME unset" },
        { "-|A|B with data", "B", "HOME made after a run that had to use the record" },
        { "-|A with data|B with data", "A", "data under both" },
        { "-|A/missing|-", "A/missing", "no record, HOME a folder that does not exist" },
        { "-|relative/home|-", "none", "no home at all" },
        { "C|A|B", "C/xdg", "XDG_DATA_HOME" },
        { "relative/xdg|A|B", "A", "XDG_DATA_HOME relative" },
    };

    [Theory]
    [MemberData(nameof(Homes))]
    public void The_data_folder_is_the_same_every_run_and_never_under_the_current_folder(string surroundings, string expected, string why)
    {
        var parts = surroundings.Split('|');
        // Turns a placeholder into a path and makes the folders it implies. "A with data" becomes
        // the path of A with the application's folder made below it, while "A/missing" becomes a
        // path that is not created.
        string? Place(string part)
        {
            if (part == "-")
            {
                return null;
            }

            var name = part.Replace(" with data", string.Empty, StringComparison.Ordinal);
            // Relative and empty values go back unchanged, because the test is about how Choose
            // treats them as they stand.
            if (name is not ("A" or "B" or "C") && !name.StartsWith("A/", StringComparison.Ordinal))
            {
                return name;
            }

            var path = folder[name];
            if (name is "A" or "B" or "C")
            {
                Directory.CreateDirectory(path);
            }

            if (part.EndsWith(" with data", StringComparison.Ordinal))
            {
                Directory.CreateDirectory(Path.Combine(path, ".local", "share", DataFolder.ApplicationFolderName));
            }

            return path;
        }

        var xdg = Place(parts[0]);
        var chosen = DataFolder.Choose(xdg, Place(parts[1]), Place(parts[2]));

        // Under XDG_DATA_HOME the application's folder comes directly below C; under a home,
        // ".local/share" lies between.
        var wanted = expected switch
        {
            "none" => null,
            "C/xdg" => Path.Combine(folder["C"], DataFolder.ApplicationFolderName),
            _ => Path.Combine(folder[expected], ".local", "share", DataFolder.ApplicationFolderName),
        };
        Assert.True(chosen == wanted, $"{why}: {chosen ?? "none"} instead of {wanted ?? "none"}");
    }

    [Fact]
    public void The_data_folder_stays_put_when_a_missing_home_appears_while_the_game_runs()
    {
        // The variable belongs to the whole process, so the finally block puts it back for tests
        // that run later.
        var home = Environment.GetEnvironmentVariable("HOME");
        try
        {
            // This folder does not exist yet. Creating ".config" inside it below also creates the
            // home itself, which is the change that must not move the data folder.
            Environment.SetEnvironmentVariable("HOME", folder["home"]);
            var first = DataFolder.Resolve(null);

            // The sound library makes $HOME/.config as the game starts.
            Directory.CreateDirectory(Path.Combine(folder["home"], ".config"));

            Assert.Equal(first, DataFolder.Resolve(null));
            Assert.Equal(folder["given"], DataFolder.Resolve(folder["given"]));
        }
        finally
        {
            Environment.SetEnvironmentVariable("HOME", home);
        }
    }

    [Fact]
    public void The_recorded_home_is_the_one_the_system_keeps_for_the_user()
    {
        // The fields of a line are separated by colons: the first is the user's name, and the one
        // at index 5 is the home folder. Single fails if the user has no line or more than one.
        var entry = File.ReadLines("/etc/passwd").Select(line => line.Split(':')).Single(fields => fields[0] == Environment.UserName);

        Assert.Equal(entry[5], UserRecord.Home());
    }
}
