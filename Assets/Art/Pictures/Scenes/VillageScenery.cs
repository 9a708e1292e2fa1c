/*
 * Paints a village from back to front: sky, far hills, a row of small cottages, a nearer slope,
 * then the path and a large cottage with its fence, lamp and flowers. The path follows the
 * character's x, while the large cottage and its surroundings follow the free spot. PaintInFront
 * adds a border of bushes and grass along the bottom. Random draws are taken in sequence, so their
 * order is part of the picture.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Scenes;

/// <summary>A little village of cottages on a hill, a winding path, a fence and a lamp.</summary>
internal sealed class VillageScenery : Scenery
{
    private const float Horizon = 580;
    private const float FeetY = 900;

    private static readonly (SKColor Wall, SKColor Roof)[] Houses =
    [
        (new(0xFF, 0xF0, 0xD0), new(0xE0, 0x4A, 0x3C)),
        (new(0xD8, 0xEC, 0xFF), new(0x3C, 0x6C, 0xD8)),
        (new(0xFF, 0xE0, 0xEA), new(0x8A, 0x4C, 0xC8)),
        (new(0xF0, 0xF8, 0xD8), new(0x2E, 0xA0, 0x6A)),
    ];

    public override Stage StageFor(LevelPlan plan) => new(plan.CharacterX, FeetY, 0.82f, plan.Mirrored);

    public override void PaintBehind(SceneContext scene)
    {
        var canvas = scene.Canvas;
        var light = scene.Light;
        var random = scene.Random;
        Sky.Backdrop(canvas, light, Horizon);
        Sky.Lights(canvas, light, random, Horizon - 40, scene.Plan.FreeX + random.Range(-60, 60));
        Sky.Clouds(canvas, light, random, 3, 90, 280);
        Terrain.Hills(canvas, Horizon - 10, 50, 3, random, light.Lit(new SKColor(0x9C, 0xD4, 0x7A)), light.Lit(new SKColor(0x6E, 0xB8, 0x56)));
        var first = random.Next(Houses.Length);
        for (var i = 0; i < 4; i++)
        {
            // Starting anywhere and wrapping round uses each of the four colour pairs once: first
            // = 3 gives 3, 0, 1, 2.
            var (wall, roof) = Houses[(first + i) % Houses.Length];
            var x = 110 + (i * 270) + random.Range(-30, 30);
            Buildings.Cottage(canvas, light, x, Horizon + 40 + random.Range(-10, 15), random.Range(110, 140), wall, roof);
        }

        Terrain.Hills(canvas, 700, 25, 3, random, light.Lit(new SKColor(0x74, 0xC4, 0x50)), light.Lit(new SKColor(0x4E, 0xA0, 0x3A)));
        // Has to follow both ranges of hills, since the path climbs over the nearer slope to end
        // at 640, just below the small cottages.
        Path(canvas, light, scene.Plan.CharacterX);
        var free = scene.Plan.FreeX;
        var (bigWall, bigRoof) = Houses[(first + 2) % Houses.Length];
        Buildings.Cottage(canvas, light, free, 800, 300, bigWall, bigRoof);
        // Fence and lamp keep to the half holding the free spot, in mirrored positions: 560 to
        // 1024 against 0 to 464, and 610 against 414. Exactly 512 counts as left.
        Buildings.Fence(canvas, light, free > 512 ? 560 : 0, free > 512 ? 1024 : 464, 850, 70, new SKColor(0xFF, 0xFC, 0xF4));
        Buildings.Lamp(canvas, light, free > 512 ? 610 : 414, 900, 230);
        var colours = new[] { new SKColor(0xFF, 0x5A, 0x7A), new SKColor(0xFF, 0xD4, 0x3A), new SKColor(0xFF, 0xFF, 0xFF) };
        for (var i = 0; i < 8; i++)
        {
            var x = free + random.Range(-180, 180);
            Plants.Flower(canvas, x, 860 + random.Range(0, 20), 12, random.Pick(colours), light);
        }
    }

    public override void PaintInFront(SceneContext scene)
    {
        var grass = scene.Light.Lit(new SKColor(0x3A, 0x94, 0x34));
        // The step is at least 50, so the loop ends. Bushes leave a gap at the character but grass
        // does not.
        for (var x = 10f; x < PicturePainter.Canvas; x += scene.Random.Range(50, 100))
        {
            if (!scene.NearCharacter(x, 120))
            {
                Plants.Bush(scene.Canvas, x, 1030, scene.Random.Range(70, 110), new SKColor(0x4C, 0xAE, 0x44), scene.Light);
            }

            Plants.Grass(scene.Canvas, x + 30, 1024 - scene.Random.Range(0, 20), scene.Random.Range(30, 50), grass);
        }
    }

    private static void Path(SKCanvas canvas, SkyPalette light, float x)
    {
        // Narrows from 390 pixels at the bottom edge to 70 at y = 740 and 30 at the top, to
        // suggest distance; the stones shrink upwards likewise.
        using var path = Ink.Svg(FormattableString.Invariant(
            $"M {x - 190},1024 C {x - 120},900 {x + 40},820 {x - 30},740 C {x - 70},700 {x},660 {x + 10},640 L {x + 40},640 C {x + 40},670 {x + 10},700 {x + 40},740 C {x + 110},820 {x + 120},900 {x + 200},1024 Z"));
        using var shader = Ink.Vertical(640, 1024, light.Lit(new SKColor(0xE8, 0xD0, 0xA0)), light.Lit(new SKColor(0xD8, 0xB2, 0x7A)));
        Ink.FillPath(canvas, path, shader);
        using var stones = Ink.Fill(light.Lit(new SKColor(0xC4, 0x9C, 0x66)));
        canvas.DrawOval(x - 60, 960, 24, 9, stones);
        canvas.DrawOval(x + 90, 930, 20, 8, stones);
        canvas.DrawOval(x - 10, 800, 14, 6, stones);
    }
}
