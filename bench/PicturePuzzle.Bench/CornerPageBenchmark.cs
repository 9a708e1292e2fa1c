using System.Diagnostics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.Corner;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Bench;

/// <summary>
/// The parents' corner, headless, on a data folder with three profiles: each page shown in turn, as a press on its
/// tab shows it, a first time (its words painted) and again, what each frame draws painted as the window would.
/// Prints the slowest frame of each, which holds the page's building.
/// </summary>
internal static class CornerPageBenchmark
{
    private static readonly CornerPage[] Tabs =
        [CornerPage.Children, CornerPage.Play, CornerPage.Sound, CornerPage.Progress, CornerPage.Pictures, CornerPage.Lock];

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("picture-puzzle-corner-bench-").FullName;
        try
        {
            ProfileBook.Add(folder, "Mia", 2, 2, _ => { }, out _);
            ProfileBook.Add(folder, "Leo", 3, 3, _ => { }, out _);
            // As a parent comes: from the menu, behind the curtain, which has the corner's art painted meanwhile.
            using var game = HeadlessGame.Start(GameScene.Menu, seed: 5, dataFolder: folder);
            game.Host.Step(30);
            SceneLoads.Load(game.Engine, GameScene.ParentsCorner);
            game.Host.StepUntil(() => game.Engine.Scenes.Current?.Name == GameScene.ParentsCorner.Name);
            game.Host.Step(30);
            var corner = game.Host.Get("Parents Corner").GetComponent<ParentsCorner>()!;
            foreach (var time in new[] { "first", "again" })
            {
                foreach (var tab in Tabs)
                {
                    var longest = 0.0;
                    corner.Show(tab);
                    for (var frame = 0; frame < 30; frame++)
                    {
                        var start = Stopwatch.GetTimestamp();
                        game.Host.Step();
                        BoardLoadBenchmark.ShowAsTheWindowWould(game.Engine.DrawList);
                        longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    }

                    var build = Stopwatch.GetTimestamp();
                    corner.Rebuild();
                    var rebuilt = Stopwatch.GetElapsedTime(build).TotalMilliseconds;
                    Console.WriteLine($"corner {tab,-10} {time}: slowest frame {longest:F1} ms, built anew in {rebuilt:F1} ms");
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
