/*
 * Paints a meadow whose season sets the colours of three hill layers and the trees. PaintBehind
 * stacks the layers from far to near, with small trees behind the middle hill and the big tree
 * behind the nearest one, then scatters flowers on top. PaintInFront adds a fringe of grass along
 * the bottom edge.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Scenes;

/// <summary>Green rolling hills with a big tree, flowers and butterflies.</summary>
internal sealed class MeadowScenery : Scenery
{
    private const float Horizon = 560;
    private const float FeetY = 885;

    public override Stage StageFor(LevelPlan plan) => new(plan.CharacterX, FeetY, 0.84f, plan.Mirrored);

    public override void PaintBehind(SceneContext scene)
    {
        var canvas = scene.Canvas;
        var light = scene.Light;
        var random = scene.Random;
        // These are raw colours; hills receive them already lit, while the trees are given the
        // palette along with them.
        var (far, middle, near, leaves) = Colours(scene.Plan.Season);
        Sky.Backdrop(canvas, light, Horizon + 40);
        Sky.Lights(canvas, light, random, Horizon, scene.Plan.FreeX + random.Range(-60, 60));
        Sky.Clouds(canvas, light, random, 4, 90, 330);
        if (!light.IsNight)
        {
            Sky.Birds(canvas, random, 3, new SKRect(120, 120, 900, 300), ColorMath.Fade(light.Lit(new SKColor(0x30, 0x30, 0x50)), 0.8f));
        }

        Terrain.Hills(canvas, Horizon, 45, 4, random, light.Lit(ColorMath.Lighten(far, 0.25f)), light.Lit(far));
        for (var i = 0; i < 6; i++)
        {
            Plants.RoundTree(canvas, random.Range(30, 1000), Horizon + random.Range(10, 40), random.Range(70, 110), ColorMath.Lighten(leaves, 0.15f), light);
        }

        Terrain.Hills(canvas, 670, 35, 3, random, light.Lit(middle), light.Lit(ColorMath.Darken(middle, 0.15f)));
        // The big tree stands at y 760 and must be painted before the hill at 775, whose crest can
        // then overlap its foot.
        Plants.RoundTree(canvas, scene.Plan.FreeX, 760, 420, leaves, light);
        Terrain.Hills(canvas, 775, 18, 3, random, light.Lit(near), light.Lit(ColorMath.Darken(near, 0.25f)));

        var petals = new[] { new SKColor(0xFF, 0x5A, 0x7A), new SKColor(0xFF, 0xD4, 0x3A), new SKColor(0xB0, 0x6A, 0xFF), SKColors.White, new SKColor(0xFF, 0x8A, 0x30) };
        for (var i = 0; i < 26; i++)
        {
            var x = random.Range(20, 1004);
            var y = random.Range(800, 1000);
            // Flowers near the character are dropped unless they lie at y 915 or lower, in front
            // of the feet. The bed can therefore hold fewer than 26.
            if (scene.NearCharacter(x, 150) && y < FeetY + 30)
            {
                continue;
            }

            // Size grows with nearness: 14 at y 800, 20 at 900 and 26 at 1000.
            var size = 14 + ((y - 800) / 200f * 12);
            if (random.Chance(0.4f))
            {
                Plants.Tulip(canvas, x, y, size, random.Pick(petals), light);
            }
            else
            {
                Plants.Flower(canvas, x, y, size, random.Pick(petals), light);
            }
        }
    }

    public override void PaintInFront(SceneContext scene)
    {
        var grass = scene.Light.Lit(new SKColor(0x3E, 0x9E, 0x3C));
        for (var x = 10f; x < PicturePainter.Canvas; x += scene.Random.Range(40, 90))
        {
            Plants.Grass(scene.Canvas, x, 1024 - scene.Random.Range(0, 25), scene.Random.Range(30, 55), grass);
        }
    }

    private static (SKColor Far, SKColor Middle, SKColor Near, SKColor Leaves) Colours(Season season) => season switch
    {
        Season.Autumn => (new(0xD8, 0xB0, 0x58), new(0xC8, 0xA2, 0x3E), new(0x9C, 0xB8, 0x42), new(0xE8, 0x7A, 0x28)),
        Season.Spring => (new(0x9E, 0xD8, 0x78), new(0x7C, 0xC8, 0x58), new(0x62, 0xBC, 0x48), new(0xFF, 0x9E, 0xC4)),
        _ => (new(0x8C, 0xCC, 0x66), new(0x6C, 0xBA, 0x4A), new(0x54, 0xAE, 0x3E), new(0x3E, 0xA4, 0x3A)),
    };
}
