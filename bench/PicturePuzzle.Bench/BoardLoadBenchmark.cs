using System.Diagnostics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Bench;

/// <summary>
/// A long session of board loads, headless: the menu, a board, the menu again, over every character, level,
/// piece count and game version in turn. Each shown texture is painted and, when large, let go of after its
/// upload, as the window does. Prints the live managed heap now and then and the slowest load frame.
/// </summary>
internal static class BoardLoadBenchmark
{
    private const int Loads = 200;
    private const int ReportEvery = 25;
    private const int ReleaseFromPixels = 512 * 512;
    private static readonly GameScene[] Boards = [GameScene.Jigsaw, GameScene.Rotation];

    public static void Run()
    {
        using var game = HeadlessGame.Start(GameScene.Menu, seed: 5);
        var slowest = 0.0;
        for (var load = 1; load <= Loads; load++)
        {
            mainMenu.currentLevelIndex = load % 10;
            mainMenu.gameLevel = 1 + (load / 10 % 5);
            mainMenu.difficultyLevel = PuzzleTable.PieceCounts[load % PuzzleTable.PieceCounts.Count];
            mainMenu.gameVersion = load % Boards.Length;
            slowest = Math.Max(slowest, Visit(game, Boards[mainMenu.gameVersion]));
            mainMenu.backFromGame = true;
            slowest = Math.Max(slowest, Visit(game, GameScene.Menu));
            if (load % ReportEvery == 0)
            {
                Console.WriteLine($"board loads {load,4}: live managed heap {GC.GetTotalMemory(forceFullCollection: true) / 1048576.0:F1} MiB, slowest load frame so far {slowest:F0} ms");
            }
        }
    }

    /// <summary>Loads the scene and runs a second of it; returns the longest of those frames.</summary>
    private static double Visit(HeadlessGame game, GameScene scene)
    {
        SceneLoads.LoadNow(game.Engine, scene);
        var longest = 0.0;
        for (var frame = 0; frame < 60; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Host.Step();
            ShowAsTheWindowWould(game.Engine.DrawList);
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return longest;
    }

    /// <summary>Paints what the frame draws and has not been painted, as the window does when it uploads it.</summary>
    internal static void ShowAsTheWindowWould(DrawList list)
    {
        foreach (var command in list.Commands)
        {
            Upload(command.Texture);
        }

        foreach (var mask in list.Masks)
        {
            Upload(mask.Texture);
        }
    }

    private static void Upload(Texture? texture)
    {
        if (texture is { IsPainted: true, IsReady: false } && texture.Width * texture.Height < ReleaseFromPixels)
        {
            _ = texture.Pixels;
        }
    }
}
