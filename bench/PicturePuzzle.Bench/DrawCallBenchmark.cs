using System.Diagnostics;
using System.Numerics;
using PicturePuzzle.Desktop;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Bench;

/// <summary>
/// The renderer's share of each scene at 25 pieces, as the 1280 × 720 window would draw it after four
/// seconds: the quads it sends, the batches and draw calls they take, whether the view is cleared, and
/// the time and bytes that planning a frame costs.
/// </summary>
internal static class DrawCallBenchmark
{
    private const int MeasuredFrames = 600;
    private static readonly Vector2 WindowSize = new(1280, 720);

    public static void Run()
    {
        foreach (var scene in PlayedScenes.All)
        {
            using var game = HeadlessGame.Start(scene, seed: 7, choices: new PlayerChoiceOptions(Pieces: 25));
            game.Host.StepSeconds(4);
            Measure(scene, game.Host, game.Engine.DrawList);
        }
    }

    private static void Measure(GameScene scene, HeadlessHost host, DrawList list)
    {
        var opacity = new Dictionary<Texture, bool>();
        var plan = new FramePlan((texture, _) => opacity.TryGetValue(texture, out var opaque) ? opaque : opacity[texture] = TextureOpacity.IsOpaque(texture.Pixels));
        Build(plan, list);
        var planning = TimeSpan.Zero;
        var allocated = 0L;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            host.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Build(plan, list);
            planning += Stopwatch.GetElapsedTime(start);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var (batches, drawCalls) = BatchSplitter.Count(plan.Quads);
        var clears = plan.ClearsView ? "view cleared" : "no clear";
        Console.WriteLine(
            $"draw {scene.Name,-16} {list.Commands.Count,3} commands: {plan.Quads.Count,3} quads, {batches,2} batches, {drawCalls,3} draw calls, {clears}; " +
            $"planning {planning.TotalMilliseconds / MeasuredFrames:F4} ms, {allocated / (double)MeasuredFrames:F1} bytes a frame");
    }

    private static void Build(FramePlan plan, DrawList list) =>
        plan.Build(list, LetterboxView.For(WindowSize, list.CameraPosition, list.OrthographicSize));
}
