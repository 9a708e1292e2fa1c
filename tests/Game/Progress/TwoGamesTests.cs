/*
 * Sets two games on one data folder against each other, with the second one often played by hand
 * through ProgressStore, LockFile and AtomicFile so that its timing is exact. The rule under test
 * is that a save which meets a held lock does not wait: it leaves its change in a pending place
 * beside the file, where View already counts it. The change is merged into the file later, by the
 * next game, by the other game's next save or by a waiting thread. Most tests therefore read the
 * file at the end and then check that nothing is left pending.
 */
using System.Diagnostics;
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Jigsaw;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Progress;

/// <summary>
/// Two games on one data folder: neither save may undo a puzzle the other has finished, nor a board the other
/// left, even when the other game is slow or paused while it holds a lock, or is killed.
/// </summary>
[Collection("Game")]
public sealed class TwoGamesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the cases do not share this
    /// folder.
    /// </summary>
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_game_saving_at_its_end_keeps_what_another_game_finished_meanwhile()
    {
        using (var first = HeadlessGame.Start(dataFolder: folder.Path))
        {
            var store = DataManager.instance!;
            store.SetData(0, 0, 0, 0);

            // This store stands in for the second game. It loads and saves while the first game
            // still runs on the record it read earlier.
            var second = new ProgressStore(folder.Path, canWrite: true, _ => { });
            var other = second.Load().Data;
            ProgressRecord.SetData(ref other, 3, 2, 1, 1);
            second.Save(ref other);

            // The first game's record lacks the other's mark, so this save must merge with the
            // file and not overwrite it; the mark then shows in the first game too.
            store.SetData(5, 4, 3, 0);
            Assert.True(store.GetData(3, 2, 1, 1));
        }

        var saved = ProgressFile.Read(folder.SaveFile).Data;
        Assert.True(ProgressRecord.GetData(saved, 0, 0, 0, 0));
        Assert.True(ProgressRecord.GetData(saved, 3, 2, 1, 1));
        Assert.True(ProgressRecord.GetData(saved, 5, 4, 3, 0));
    }

    [Fact]
    public void Saves_racing_from_two_stores_keep_every_mark()
    {
        const int Marks = 40;
        var games = Enumerable.Range(0, 2).Select(_ => new ProgressStore(folder.Path, canWrite: true, _ => { })).ToArray();
        // The records sit in an array because Save takes its record by reference, and each store
        // must go on with its own.
        var records = games.Select(game => game.Load().Data).ToArray();

        Parallel.For(0, games.Length, new ParallelOptions { MaxDegreeOfParallelism = games.Length }, version =>
        {
            for (var mark = 0; mark < Marks; mark++)
            {
                // Marks 0 to 39 each hit a different flag: mark 13 gives 3, 0 and 1. The version
                // is the store's index, so the two stores never set the same flag and a lost mark
                // points to its store.
                ProgressRecord.SetData(ref records[version], mark / 4 % 10, mark / 40, mark % 4, version);
                games[version].Save(ref records[version]);
            }
        });

        // A save that met the other's lock waits beside the file for whoever comes next: the next game's view.
        foreach (var game in games)
        {
            game.Finish();
        }

        // View counts the pending saves as well; Read looks at the file alone and could miss a
        // mark that met the lock.
        var saved = ProgressFile.View(folder.Path, out _).Data;
        for (var version = 0; version < games.Length; version++)
        {
            for (var mark = 0; mark < Marks; mark++)
            {
                Assert.True(ProgressRecord.GetData(saved, mark / 4 % 10, mark / 40, mark % 4, version), $"version {version}, mark {mark}");
            }
        }
    }

    [Theory]
    [InlineData("the next game")]
    [InlineData("the other game")]
    public void A_completion_made_while_a_paused_game_holds_the_lock_survives_that_games_late_write(string merger)
    {
        // The other game read the file, took the lock, and was paused before it could write.
        var before = DefaultProgressTable.Build();
        ProgressRecord.SetData(ref before, 7, 0, 0, 1);
        Assert.Null(ProgressFile.Save(folder.Path, ref before, _ => { }));
        var paused = LockFile.TryTake(folder.SaveFile + ProgressFile.LockSuffix, TimeSpan.Zero)!;
        // Read before the completion below is made, so this copy lacks it. Writing it back later
        // is what would undo the completion.
        var otherRecord = ProgressFile.Read(folder.SaveFile).Data;
        var untouched = File.ReadAllBytes(folder.SaveFile);

        using (var game = HeadlessGame.Start(dataFolder: folder.Path))
        {
            // Neither the mark nor the game's end waits for the lock; a kill from here on would lose nothing either.
            DataManager.instance!.SetData(2, 3, 1, 0);
            DataManager.instance.SetMark(Larger, PuzzleTable.PaintedPicture);
            Assert.True(DataManager.instance.GetData(2, 3, 1, 0));
            // The file itself is still unchanged, as the comparison after this block shows, so
            // View must be finding the mark in what was left pending on disk.
            Assert.True(ProgressRecord.GetData(ProgressFile.View(folder.Path, out _).Data, 2, 3, 1, 0));
            Assert.True(PuzzleMarksFile.View(folder.Path).Marks.Has(Larger, PuzzleTable.PaintedPicture));
        }

        Assert.Equal(untouched, File.ReadAllBytes(folder.SaveFile));

        // The paused game wakes, replaces the file with what it had read and its own new mark, and lets go.
        ProgressRecord.SetData(ref otherRecord, 8, 0, 0, 1);
        // Written straight to the file, because ProgressFile.Save would merge first. The lock is
        // let go only after the write, as a real holder would do.
        AtomicFile.WriteAllBytes(folder.SaveFile, ProgressFileFormat.Write(otherRecord));
        paused.Dispose();

        if (merger == "the next game")
        {
            using var next = HeadlessGame.Start(dataFolder: folder.Path);
            Assert.True(DataManager.instance!.GetData(2, 3, 1, 0));
        }
        else
        {
            ProgressRecord.SetData(ref otherRecord, 9, 0, 0, 1);
            // This is the only save after the lock is free, yet the marks file is expected to be
            // up to date below as well.
            Assert.Null(ProgressFile.Save(folder.Path, ref otherRecord, _ => { }));
        }

        var saved = ProgressFile.Read(folder.SaveFile).Data;
        Assert.True(ProgressRecord.GetData(saved, 2, 3, 1, 0), "the completion made while the lock was held is lost");
        Assert.True(ProgressRecord.GetData(saved, 7, 0, 0, 1) && ProgressRecord.GetData(saved, 8, 0, 0, 1));
        Assert.Empty(ProgressFile.PendingIn(folder.Path).Read(ProgressFile.MaxFileBytes));
        Assert.True(PuzzleMarksFile.Read(PuzzleMarksFile.PathIn(folder.Path)).Marks.Has(Larger, PuzzleTable.PaintedPicture), "the larger puzzle finished while the lock was held is lost");
        Assert.Empty(PuzzleMarksFile.PendingIn(folder.Path).Read(PuzzleMarksFile.MaxFileBytes));
    }

    // A puzzle the save file keeps no flag for: its mark goes to the marks file, under the same lock.
    private static readonly BoardKey Larger = new(0, 4, 2, 36);

    [Theory]
    [InlineData("this process")]
    [InlineData("another process")]
    [InlineData("another process, killed")]
    public void A_save_that_met_a_held_lock_is_merged_on_a_thread_of_its_own_once_the_holder_lets_go(string holder)
    {
        var lockPath = folder.SaveFile + ProgressFile.LockSuffix;
        // The lock is taken before the game starts, so whatever the game saves meets it.
        using var held = new HeldLock(lockPath, holder != "this process", killed: holder.EndsWith("killed", StringComparison.Ordinal));
        using var game = HeadlessGame.Start(dataFolder: folder.Path);
        using var merged = new ManualResetEventSlim();
        // Hooked up before the save, so the line cannot be missed. The test knows of the merge
        // only through this text: if the log message is reworded, the wait below runs out.
        game.Engine.Log.LineWritten += line =>
        {
            if (line.Contains("once another game let go of its lock", StringComparison.Ordinal))
            {
                merged.Set();
            }
        };

        DataManager.instance!.SetData(4, 1, 2, 1);
        game.Host.Step();
        Assert.False(File.Exists(folder.SaveFile));
        held.LetGo();

        // The game is not stepped after the lock is let go, so the merge cannot come from its own
        // loop.
        Assert.True(merged.Wait(TimeSpan.FromSeconds(30)), "the waiting save never came");
        Assert.True(ProgressRecord.GetData(ProgressFile.Read(folder.SaveFile).Data, 4, 1, 2, 1));
        Assert.Empty(ProgressFile.PendingIn(folder.Path).Read(ProgressFile.MaxFileBytes));
    }

    [Fact]
    public void Board_moves_made_while_a_paused_game_holds_the_lock_come_back_after_its_late_write()
    {
        var path = SavedBoardsFile.PathIn(folder.Path);
        var theirs = SavedBoard.For(new BoardKey(1, 4, 5, 16), SavedBoard.TurningKind, "painted");
        theirs.Turning = new TurningArrangement { Angles = [.. Enumerable.Repeat(90, 16)] };
        SavedBoardsFile.Change(folder.Path, theirs.Key, theirs, out _);
        var untouched = File.ReadAllBytes(path);
        // The boards file has a lock of its own, named after its path; this is not the one that
        // guards the progress file.
        var paused = LockFile.TryTake(path + SavedBoardsFile.LockSuffix, TimeSpan.Zero)!;

        string left;
        using (var board = new JigsawBoard(9, seed: 5, dataFolder: folder.Path))
        {
            JigsawPlay.Play(board, landings: 2, wrongDrops: 1);
            board.Game.Host.StepSeconds(2.5f);
            left = JigsawPlay.Describe(board);
        }

        Assert.Equal(untouched, File.ReadAllBytes(path));
        AtomicFile.WriteAllBytes(path, untouched);
        paused.Dispose();

        // The seed differs from the first board's 5, so an equal description has to come from the
        // saved board and not from the same deal.
        using var again = new JigsawBoard(9, seed: 977, dataFolder: folder.Path);
        Assert.True(again.Controller.welcomeBack!.ActiveSelf, "the board left while the lock was held did not come back");
        again.Game.Host.StepSeconds(2.5f);
        Assert.Equal(left, JigsawPlay.Describe(again));
        // One more move makes the game save, after which the file must hold this board beside the
        // other game's.
        JigsawPlay.Play(again, landings: 1, wrongDrops: 0);
        Assert.Equal([theirs.Key, new BoardKey(0, 0, 1, 9)], SavedBoardsFile.Read(path).Boards.Keys.OrderBy(key => key.Version).Reverse());
        Assert.Empty(SavedBoardsFile.PendingIn(folder.Path).Read(SavedBoardsFile.MaxFileBytes));
    }

    /// <summary>A lock held by this process or by another one (flock(1), which takes the same lock as the game), let go or killed.</summary>
    private sealed class HeldLock : IDisposable
    {
        /// <summary>
        /// Exactly one of own and other is set, depending on who holds the lock.
        /// </summary>
        private readonly LockFile? own;
        private readonly Process? other;
        private readonly bool killed;

        public HeldLock(string path, bool inAnotherProcess, bool killed = false)
        {
            this.killed = killed;
            if (!inAnotherProcess)
            {
                own = LockFile.TryTake(path, TimeSpan.Zero)!;
                return;
            }

            // flock keeps the lock while its command runs: echo reports that the lock is taken,
            // and cat lives until its input closes. Reading that line below holds the constructor
            // back until then.
            other = Process.Start(new ProcessStartInfo("flock", ["--exclusive", path, "sh", "-c", "echo held; cat"])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            })!;
            Assert.Equal("held", other.StandardOutput.ReadLine());
        }

        public void LetGo()
        {
            // Runs a second time from Dispose when the test has already let go, so LockFile must
            // bear being disposed twice; the process is guarded by HasExited.
            own?.Dispose();
            if (other is { HasExited: false })
            {
                if (killed)
                {
                    // The whole tree has to go, because sh and cat inherit the open lock file from
                    // flock and would keep the lock alive without it.
                    other.Kill(entireProcessTree: true);
                }
                else
                {
                    // The end of its input ends cat, then sh, then flock, which frees the lock in
                    // the orderly way.
                    other.StandardInput.Close();
                }

                other.WaitForExit();
            }
        }

        public void Dispose()
        {
            // A test that fails before letting go still frees the lock here and leaves no process
            // behind.
            LetGo();
            other?.Dispose();
        }
    }
}
