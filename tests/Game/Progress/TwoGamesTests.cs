using PicturePuzzle.Engine;

namespace PicturePuzzle.Game.Tests.Progress;

/// <summary>Two games on one data folder: neither save may undo a puzzle the other has finished.</summary>
[Collection("Game")]
public sealed class TwoGamesTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_game_saving_at_its_end_keeps_what_another_game_finished_meanwhile()
    {
        using (var first = HeadlessGame.Start(dataFolder: folder.Path))
        {
            var store = DataManager.instance!;
            store.SetData(0, 0, 0, 0);

            var second = new ProgressStore(folder.Path, canWrite: true, _ => { });
            var other = second.Load().Data;
            ProgressRecord.SetData(ref other, 3, 2, 1, 1);
            second.Save(ref other);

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
        var records = games.Select(game => game.Load().Data).ToArray();

        Parallel.For(0, games.Length, new ParallelOptions { MaxDegreeOfParallelism = games.Length }, version =>
        {
            for (var mark = 0; mark < Marks; mark++)
            {
                ProgressRecord.SetData(ref records[version], mark / 4 % 10, mark / 40, mark % 4, version);
                games[version].Save(ref records[version]);
            }
        });

        var saved = ProgressFile.Read(folder.SaveFile).Data;
        for (var version = 0; version < games.Length; version++)
        {
            for (var mark = 0; mark < Marks; mark++)
            {
                Assert.True(ProgressRecord.GetData(saved, mark / 4 % 10, mark / 40, mark % 4, version), $"version {version}, mark {mark}");
            }
        }
    }
}
