using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Bench;

/// <summary>
/// Random play for a long time from each start (the splash, the menu and every board), then the start
/// scene once more: counts the failures (exceptions and "failed:" log lines) and compares the objects
/// and the managed heap after the first and the last load of the start scene. Seeded, so a failure
/// found here comes back every run.
/// </summary>
internal static class SoakBenchmark
{
    private const int Seed = 13;
    private const int ShownFailures = 5;

    public static void Run(int frames)
    {
        foreach (var scene in GameScene.All)
        {
            Soak(scene, frames);
        }
    }

    private static void Soak(GameScene scene, int frames)
    {
        using var game = HeadlessGame.Start(scene, seed: Seed);
        var failures = new List<string>();
        game.Engine.Log.LineWritten += line =>
        {
            if (line.Contains("failed:", StringComparison.Ordinal))
            {
                failures.Add(line);
            }
        };
        var objectsBefore = CountObjects(game.Engine);
        var heapBefore = HeapMiB();

        var player = new RandomPlayer(game.Host, Seed);
        for (var frame = 0; frame < frames; frame++)
        {
            player.Act();
            Step(game, failures);
        }

        // The start scene once more, the way the game started it, on a steady pointer and frame.
        player.LetGo();
        Step(game, failures);
        new PlayerChoiceOptions().Apply(scene);
        SceneLoads.LoadNow(game.Engine, scene);
        Step(game, failures);
        var objectsAfter = CountObjects(game.Engine);
        var heapAfter = HeapMiB();

        Console.WriteLine($"soak {scene.Name}: {frames} frames, {failures.Count} failures, objects {objectsBefore} -> {objectsAfter}, managed heap {heapBefore:F1} MiB -> {heapAfter:F1} MiB");
        foreach (var failure in failures.Distinct().Take(ShownFailures))
        {
            Console.Error.WriteLine($"  {failure}");
        }
    }

    private static void Step(HeadlessGame game, List<string> failures)
    {
        try
        {
            game.Host.Step();
        }
        catch (Exception error)
        {
            failures.Add($"frame failed: {error}");
        }
    }

    private static int CountObjects(GameEngine engine)
    {
        var count = 0;
        var pending = new Stack<Transform>();
        foreach (var root in engine.Roots)
        {
            pending.Push(root.Transform);
        }

        while (pending.Count > 0)
        {
            var next = pending.Pop();
            count++;
            for (var i = 0; i < next.ChildCount; i++)
            {
                pending.Push(next.GetChild(i));
            }
        }

        return count;
    }

    private static double HeapMiB()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
    }
}
