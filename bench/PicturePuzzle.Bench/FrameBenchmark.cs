using System.Diagnostics;
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Bench;

/// <summary>
/// The engine loop's own cost: a scene of 200 moving sprites, stepped headless, and each game scene, once
/// left alone, once steered by keys, with the focus ring on show, and once scanning by itself for one-switch play;
/// and both boards at 100 pieces.
/// Prints the mean and 99th percentile frame time and the bytes allocated per steady-state frame.
/// </summary>
internal static class FrameBenchmark
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 3000;

    public static void Run()
    {
        Measure("200 sprites", StartSprites());
        foreach (var scene in PlayedScenes.All)
        {
            using (var game = HeadlessGame.Start(scene, seed: 3))
            {
                Measure(scene.Name, game.Host);
            }

            using (var steered = HeadlessGame.Start(scene, seed: 3))
            {
                steered.Host.Step(WarmUpFrames / 2);
                steered.Host.PressKey(Key.Tab);
                Measure(scene.Name + " keys", steered.Host);
            }

            using var scanning = HeadlessGame.Start(scene, seed: 3, settings: new PlaySettings { Scanning = true, ScanSeconds = PlaySettings.MinScanSeconds });
            Measure(scene.Name + " scanning", scanning.Host);
        }

        // The largest boards: a page of the tray and a hundred tiles.
        foreach (var board in new[] { GameScene.Jigsaw, GameScene.Rotation })
        {
            using var largest = HeadlessGame.Start(board, seed: 3, choices: new PlayerChoiceOptions(Pieces: 100));
            Measure(board.Name + " 100", largest.Host);
        }
    }

    private static HeadlessHost StartSprites()
    {
        var engine = new GameEngine(new EngineOptions { LogToStandardError = false });
        engine.Scenes.Add(new SceneDefinition("sprites", e =>
        {
            e.CreateObject("Main Camera").AddComponent<Camera>();
            var texture = new Texture(64, 64, "bench");
            var sprite = Sprite.FromTexture(texture);
            for (var i = 0; i < 200; i++)
            {
                var target = e.CreateObject($"Sprite {i}");
                target.Transform.LocalPosition = new Vector3((i % 20) - 10, (i / 20) - 5, 0);
                target.AddComponent<SpriteRenderer>().Sprite = sprite;
                target.AddComponent<Spinner>();
            }
        }));
#pragma warning disable RS0030 // a scene of the benchmark's own, outside the game's scenes
        engine.Scenes.Load(0);
#pragma warning restore RS0030
        return new HeadlessHost(engine);
    }

    private static void Measure(string name, HeadlessHost host)
    {
        host.Step(WarmUpFrames);
        var times = new double[MeasuredFrames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Console.WriteLine($"frame {name,-20} mean {times.Average():F4} ms  p99 {times[(int)(MeasuredFrames * 0.99)]:F4} ms  {allocated / (double)MeasuredFrames:F1} bytes/frame");
    }

    /// <summary>Turns its sprite a little every frame, so the transforms do real work.</summary>
    private sealed class Spinner : Component
    {
        protected override void OnUpdate()
        {
            var angles = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = angles with { Z = angles.Z + (90f * Time.DeltaTime) };
        }
    }
}
