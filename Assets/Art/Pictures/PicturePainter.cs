using PicturePuzzle.Art.Pictures.Characters;
using PicturePuzzle.Art.Pictures.Drawing;
using PicturePuzzle.Art.Pictures.Scenes;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures;

/// <summary>Paints a level's picture: the scenery behind, the character, then what stands in front.</summary>
internal static class PicturePainter
{
    /// <summary>The side of the square that every picture is drawn in, whatever the output size.</summary>
    public const float Canvas = 1024f;

    /// <summary>Paints the picture onto a canvas of <paramref name="size"/> pixels square.</summary>
    public static void Paint(SKCanvas canvas, int character, int level, int size, int seed)
    {
        canvas.Clear(SKColors.Black);
        canvas.Scale(size / Canvas);
        Paint(canvas, character, level, seed);
    }

    public static void Paint(SKCanvas canvas, int character, int level, int seed)
    {
        var plan = PicturePlans.For(character, level);
        var random = new SeededRandom(SeedFor(seed, character, level));
        var scene = new SceneContext(canvas, plan, random);
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, Canvas, Canvas));
        plan.Scenery.PaintBehind(scene);
        var stage = plan.Scenery.StageFor(plan);
        Shadow(canvas, stage);
        canvas.Save();
        canvas.Translate(stage.X, stage.FeetY);
        // The origin now lies at the character's feet, so a negative horizontal scale flips the
        // figure where it stands. The Restore below brings back canvas units for the foreground.
        canvas.Scale(stage.Mirrored ? -stage.Scale : stage.Scale, stage.Scale);
        Cast.Get(character).Paint(canvas, new CharacterPose(plan.Waving));
        canvas.Restore();
        plan.Scenery.PaintInFront(scene);
        canvas.Restore();
    }

    private static void Shadow(SKCanvas canvas, Stage stage)
    {
        using var paint = Ink.Fill(new SKColor(0x10, 0x18, 0x30, 0x48));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        canvas.DrawOval(stage.X, stage.FeetY - 4, 150 * stage.Scale, 28 * stage.Scale, paint);
    }

    /// <summary>
    /// Levels stay below 16, so each pair has its own number: character 2, level 3 gives 35. The
    /// odd multiplier keeps those numbers distinct in 64 bits.
    /// </summary>
    private static ulong SeedFor(int seed, int character, int level) =>
        ((ulong)(uint)seed << 32) ^ ((ulong)((character * 16) + level) * 0x9E3779B97F4A7C15UL);
}
