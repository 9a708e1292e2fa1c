/*
 * Runs the progress show and progress reset commands inside the test process and checks the exit
 * code, the text on both writers and the files left in a temporary folder. Tests prepare the
 * folder with the same ProgressFile and SavedBoardsFile classes that the game code offers, then
 * call Run with the arguments a user would type. The expected codes are 0 for success, 3 for a
 * progress file that cannot be read and 1 for a reset that finds the lock taken. Both writers live
 * as long as the test, so several runs in one test add to the same text.
 */
using System.CommandLine;
using System.Text.Json;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Progress;

public class ProgressCommandTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so both writers start empty.
    /// </summary>
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    [Fact]
    public void Show_json_without_a_file_prints_the_default_table()
    {
        using var folder = new TemporaryFolder();

        var exit = Run("progress", "show", "--json", "--data-dir", folder.Path);

        Assert.Equal(0, exit);
        using var json = JsonDocument.Parse(output.ToString());
        // The properties are listed in document order, so this fixes their order as well as their
        // names.
        Assert.Equal(
            ["characterLevelsPropertiesGameVersion1", "characterLevelsPropertiesGameVersion2", "characterNames", "boardsInProgress", "marks"],
            json.RootElement.EnumerateObject().Select(property => property.Name));
        Assert.Equal(PictureLibrary.CharacterNames, json.RootElement.GetProperty("characterNames").EnumerateArray().Select(name => name.GetString()));
        Assert.Equal(0, json.RootElement.GetProperty("boardsInProgress").GetArrayLength());
        // The prefix picks the two version lists and passes over characterNames. Each must hold 10
        // characters of 5 levels with 4 flags, all 200 of them false.
        foreach (var version in json.RootElement.EnumerateObject().Where(property => property.Name.StartsWith("characterLevels", StringComparison.Ordinal)))
        {
            var characters = version.Value.EnumerateArray().ToArray();
            Assert.Equal(10, characters.Length);
            Assert.All(characters, character =>
            {
                Assert.Equal(5, character.GetArrayLength());
                Assert.All(character.EnumerateArray(), level =>
                    Assert.Equal([false, false, false, false], level.EnumerateArray().Select(flag => flag.GetBoolean())));
            });
        }

        // Showing the default table must not create a file, a lock included.
        Assert.Empty(folder.Entries());
    }

    [Fact]
    public void Show_json_prints_marks_and_an_absent_list_as_null()
    {
        using var folder = new TemporaryFolder();
        var data = DefaultProgressTable.Build();
        // The numbers are character, level, flag and version, all counted from 0, so the mark
        // shows up below as version1[2][3][1].
        ProgressRecord.SetData(ref data, 2, 3, 1, 0);
        // Drops the second list after the mark is set, so the file has one full list and one that
        // is absent.
        data.characterLevelsPropertiesGameVersion2 = null;
        ProgressFile.Save(folder.Path, ref data, _ => { });

        var exit = Run("progress", "show", "--json", "--data-dir", folder.Path);

        Assert.Equal(0, exit);
        using var json = JsonDocument.Parse(output.ToString());
        var version1 = json.RootElement.GetProperty("characterLevelsPropertiesGameVersion1");
        Assert.True(version1[2][3][1].GetBoolean());
        Assert.False(version1[2][3][0].GetBoolean());
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("characterLevelsPropertiesGameVersion2").ValueKind);
        // The parser ignores spacing, so the raw text is checked too: one space after each colon
        // and comma, and the properties on one line.
        Assert.StartsWith("{\"characterLevelsPropertiesGameVersion1\": [[[", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("]]], \"characterLevelsPropertiesGameVersion2\": null, \"characterNames\": [\"Fox\",", output.ToString(), StringComparison.Ordinal);
        // TrimEnd takes off the line break at the end of the output.
        Assert.EndsWith("], \"boardsInProgress\": [], \"marks\": []}", output.ToString().TrimEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void Show_prints_a_table_with_the_marks()
    {
        using var folder = new TemporaryFolder();
        var data = DefaultProgressTable.Build();
        ProgressRecord.SetData(ref data, 2, 3, 1, 0);
        ProgressFile.Save(folder.Path, ref data, _ => { });

        Assert.Equal(0, Run("progress", "show", "--data-dir", folder.Path));

        var lines = output.ToString().Split('\n');
        Assert.Contains(folder.SaveFile, lines[0], StringComparison.Ordinal);
        Assert.Contains("  character    level 1  level 2  level 3  level 4  level 5", lines);
        // The four signs of a cell are the flags of one level. The mark at level 3, flag 1 is the
        // x in second place under "level 4": level headings count from 1, character numbers from
        // 0.
        Assert.Contains("   2 Cat       ....     ....     ....     .x..     ....", lines);
        // The pattern keeps the index of the first title for the comparison. Jigsaw must not be on
        // the first line, which names the file, and has to come before Turning tiles; a missing
        // title gives -1 and fails.
        Assert.True(Array.IndexOf(lines, "Jigsaw") is > 0 and var jigsaw && jigsaw < Array.IndexOf(lines, "Turning tiles"), "the boards are titled by the game's names");
        for (var character = 0; character < PuzzleTable.CharacterCount; character++)
        {
            // The number is set right in four columns, as in "   2 Cat ". The space at the end
            // keeps a name from matching a longer one that starts the same.
            var label = $"{character,4} {PictureLibrary.GetCharacterName(character)} ";
            // Two lines per character, one in the table of each version.
            Assert.Equal(2, lines.Count(line => line.StartsWith(label, StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void Show_lists_the_boards_in_progress_as_lines_and_as_json()
    {
        using var folder = new TemporaryFolder();
        // The key reads version 0, character 3, level 2, 9 pieces. Two placed pieces give the "2
        // of 9" expected below.
        var jigsaw = SavedBoard.For(new BoardKey(0, 3, 2, 9), SavedBoard.JigsawKind, "painted");
        jigsaw.Jigsaw = new JigsawArrangement { Set = 0, Placed = [4, 1], Slots = [], Line = [] };
        var turning = SavedBoard.For(new BoardKey(1, 0, 5, 4), SavedBoard.TurningKind, "painted");
        // Two of the four angles are 0, hence "2 of 4 tiles upright".
        turning.Turning = new TurningArrangement { Angles = [0, 90, 0, 270] };
        // The turning board is saved first but expected last, so the listing does not follow the
        // order of saving.
        SavedBoardsFile.Change(folder.Path, turning.Key, turning, out _);
        SavedBoardsFile.Change(folder.Path, jigsaw.Key, jigsaw, out _);

        Assert.Equal(0, Run("progress", "show", "--data-dir", folder.Path));
        Assert.Equal(0, Run("progress", "show", "--json", "--data-dir", folder.Path));

        var lines = output.ToString().Split('\n');
        Assert.Contains("  jigsaw, character 3, level 2, 9 pieces: 2 of 9 pieces placed", lines);
        Assert.Contains("  turning tiles, character 0, level 5, 4 pieces: 2 of 4 tiles upright", lines);
        // Both runs wrote to the same text; the JSON is its one line that starts with a brace.
        using var json = JsonDocument.Parse(lines.Single(line => line.StartsWith('{')));
        var boards = json.RootElement.GetProperty("boardsInProgress").EnumerateArray().ToArray();
        Assert.Equal(
            ["0 3 2 9 jigsaw 2", "1 0 5 4 turning 2"],
            boards.Select(board => $"{board.GetProperty("version")} {board.GetProperty("character")} {board.GetProperty("level")} {board.GetProperty("pieces")} {board.GetProperty("board")} {board.GetProperty("inPlace")}"));
        Assert.Empty(error.ToString());
    }

    [Fact]
    public void Show_tells_of_a_boards_file_that_cannot_be_read_and_still_shows_the_progress()
    {
        using var folder = new TemporaryFolder();
        // The boards file alone is broken, and there is no progress file, so the default table is
        // still shown and the code stays 0.
        File.WriteAllText(SavedBoardsFile.PathIn(folder.Path), "{ not json");

        Assert.Equal(0, Run("progress", "show", "--json", "--data-dir", folder.Path));

        using var json = JsonDocument.Parse(output.ToString());
        // Null tells a file that cannot be read from one without boards, which gives an empty
        // array.
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("boardsInProgress").ValueKind);
        Assert.Equal(10, json.RootElement.GetProperty("characterLevelsPropertiesGameVersion1").GetArrayLength());
        Assert.Contains(SavedBoardsFile.FileName, error.ToString(), StringComparison.Ordinal);
        Assert.Equal("{ not json", File.ReadAllText(SavedBoardsFile.PathIn(folder.Path)));
    }

    [Theory]
    [MemberData(nameof(ProgressFileTests.Unreadable), MemberType = typeof(ProgressFileTests))]
    public void Show_of_an_unreadable_file_fails_with_code_3_and_leaves_the_file(string kind)
    {
        using var folder = new TemporaryFolder();
        // Hands back the bytes it placed, to be compared after the run.
        var original = ProgressFileTests.PlaceUnreadable(folder.SaveFile, kind);

        var exit = Run("progress", "show", "--json", "--data-dir", folder.Path);

        Assert.Equal(3, exit);
        // No partial JSON may come out, so a script that reads the output gets either a whole
        // document or nothing.
        Assert.Empty(output.ToString());
        Assert.Contains(folder.SaveFile, error.ToString(), StringComparison.Ordinal);
        // Show sets nothing aside and leaves no lock, unlike a game that starts on a damaged file.
        Assert.Equal([ProgressFile.FileName], folder.Entries());
        Assert.Equal(original, File.ReadAllBytes(folder.SaveFile));
    }

    [Theory]
    [MemberData(nameof(ProgressFileTests.NotFiles), MemberType = typeof(ProgressFileTests))]
    public void Show_and_reset_of_what_is_not_a_file_fail_with_code_3_and_leave_it(string kind)
    {
        using var folder = new TemporaryFolder();
        UnusualFiles.Place(folder.SaveFile, kind);
        var before = UnusualFiles.Describe(folder.SaveFile);
        var entries = folder.Entries();

        // Each command runs under the guard, since opening what is not a file can block.
        var shown = UnusualFiles.WithoutHanging(() => Run("progress", "show", "--data-dir", folder.Path));
        var reset = UnusualFiles.WithoutHanging(() => Run("progress", "reset", "--data-dir", folder.Path));

        Assert.Equal((3, 3), (shown, reset));
        Assert.Empty(output.ToString());
        // Splitting at the path gives one part more than it occurs: two mentions make three parts.
        // So each of the two failures names the path once.
        Assert.Equal(2, error.ToString().Split(folder.SaveFile).Length - 1);
        Assert.Equal(before, UnusualFiles.Describe(folder.SaveFile));
        // The reset has left neither a copy nor a lock behind.
        Assert.Equal(entries, folder.Entries());
    }

    [Fact]
    public void Show_of_a_file_the_game_may_not_read_fails_with_code_3_says_why_and_leaves_it()
    {
        using var folder = new TemporaryFolder();
        UnusualFiles.Place(folder.SaveFile, UnusualFiles.Unopenable);
        var before = UnusualFiles.Describe(folder.SaveFile);

        Assert.Equal(3, Run("progress", "show", "--data-dir", folder.Path));

        Assert.Empty(output.ToString());
        Assert.Contains($"{folder.SaveFile}: the progress file cannot be read: it cannot be opened", error.ToString(), StringComparison.Ordinal);
        Assert.Equal(before, UnusualFiles.Describe(folder.SaveFile));
    }

    [Fact]
    public void Show_counts_the_marks_that_wait_beside_the_file_and_reset_drops_them()
    {
        using var folder = new TemporaryFolder();
        var waiting = DefaultProgressTable.Build();
        ProgressRecord.SetData(ref waiting, 6, 4, 0, 1);
        // Stores the marks beside the progress file, which itself does not exist yet.
        ProgressFile.PendingIn(folder.Path).Keep(ProgressFileFormat.Write(waiting));

        // The order matters: the first show must count the waiting mark, the reset drops it, and
        // the second show proves that it does not come back.
        Assert.Equal(0, Run("progress", "show", "--json", "--data-dir", folder.Path));
        Assert.Equal(0, Run("progress", "reset", "--data-dir", folder.Path));
        Assert.Equal(0, Run("progress", "show", "--json", "--data-dir", folder.Path));

        // Keeps the two JSON lines and leaves out what the reset prints between them.
        var shown = output.ToString().Split('\n').Where(line => line.StartsWith('{')).ToArray();
        using var first = JsonDocument.Parse(shown[0]);
        using var afterReset = JsonDocument.Parse(shown[1]);
        // Version 1 of the mark is the second list, so character 6, level 4, flag 0 is looked up
        // in GameVersion2.
        Assert.True(first.RootElement.GetProperty("characterLevelsPropertiesGameVersion2")[6][4][0].GetBoolean());
        Assert.False(afterReset.RootElement.GetProperty("characterLevelsPropertiesGameVersion2")[6][4][0].GetBoolean());
        // What waited is gone from the folder as well.
        Assert.Equal(["GamePrefs.dat", "GamePrefs.dat.lock"], folder.Entries());
    }

    [Fact]
    public void Reset_while_another_game_holds_the_lock_changes_nothing_and_fails_with_code_1()
    {
        using var folder = new TemporaryFolder();
        var data = ProgressTables.Create("marked");
        ProgressFile.Save(folder.Path, ref data, _ => { });
        var saved = File.ReadAllBytes(folder.SaveFile);
        // Takes the lock without waiting and holds it until the test ends, so the reset finds it
        // in use for its whole run.
        using var held = PicturePuzzle.Engine.LockFile.TryTake(folder.SaveFile + ProgressFile.LockSuffix, TimeSpan.Zero);

        Assert.Equal(1, Run("progress", "reset", "--data-dir", folder.Path));

        Assert.Contains("another game is saving and holds its lock; nothing was reset", error.ToString(), StringComparison.Ordinal);
        Assert.Equal(saved, File.ReadAllBytes(folder.SaveFile));
        // With the lock taken, the old file must not even have been copied to .bak.
        Assert.Equal(["GamePrefs.dat", "GamePrefs.dat.lock"], folder.Entries());
    }

    [Fact]
    public void Reset_keeps_the_old_file_as_bak_and_writes_the_default_table()
    {
        using var folder = new TemporaryFolder();
        // Garbage shows that a reset does not depend on the old file being readable.
        var old = ProgressFileTests.PlaceUnreadable(folder.SaveFile, "garbage");

        var exit = Run("progress", "reset", "--data-dir", folder.Path);

        Assert.Equal(0, exit);
        Assert.Equal(old, File.ReadAllBytes(folder.SaveFile + ".bak"));
        // Compared byte for byte, which works because writing the same table twice gives the same
        // bytes.
        Assert.Equal(ProgressFileFormat.Write(DefaultProgressTable.Build()), File.ReadAllBytes(folder.SaveFile));
        Assert.Contains("GamePrefs.dat.bak", output.ToString(), StringComparison.Ordinal);
        Assert.Equal(["GamePrefs.dat", "GamePrefs.dat.bak", "GamePrefs.dat.lock"], folder.Entries());
    }

    [Fact]
    public void Reset_without_a_file_writes_the_default_table()
    {
        using var folder = new TemporaryFolder();

        Assert.Equal(0, Run("progress", "reset", "--data-dir", folder.Path));

        Assert.Equal(ProgressFileFormat.Write(DefaultProgressTable.Build()), File.ReadAllBytes(folder.SaveFile));
        // There was no old file to keep, so no .bak appears.
        Assert.Equal(["GamePrefs.dat", "GamePrefs.dat.lock"], folder.Entries());
    }

    /// <summary>
    /// Builds the command tree anew for each call and sends its output and errors to the writers of
    /// this test instead of the console. Returns the exit code of the command.
    /// </summary>
    private int Run(params string[] args)
    {
        var root = new RootCommand { ProgressCommand.Create() };
        return root.Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = error });
    }
}
