using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Scenes;

/// <summary>Everything a scenery needs while it paints one picture.</summary>
internal sealed class SceneContext(SKCanvas canvas, LevelPlan plan, SeededRandom random)
{
    public SKCanvas Canvas { get; } = canvas;

    public LevelPlan Plan { get; } = plan;

    public SeededRandom Random { get; } = random;

    public SkyPalette Light { get; } = SkyPalette.For(plan.Time);

    /// <summary>True when x lies within <paramref name="margin"/> of the character's middle.</summary>
    public bool NearCharacter(float x, float margin) => MathF.Abs(x - Plan.CharacterX) < margin;

    /// <summary>True when (x, y) falls on the character standing with its feet at <paramref name="feetY"/>.</summary>
    public bool OnCharacter(float x, float y, float feetY) => NearCharacter(x, 170) && y > feetY - 520 && y < feetY + 10;
}
