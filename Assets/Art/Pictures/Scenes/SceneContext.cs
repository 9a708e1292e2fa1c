using SkiaSharp;

namespace PicturePuzzle.Art;

/// <summary>Everything a scenery needs while it paints one picture.</summary>
internal sealed class SceneContext(SKCanvas canvas, LevelPlan plan, SeededRandom random)
{
    public SKCanvas Canvas { get; } = canvas;

    public LevelPlan Plan { get; } = plan;

    public SeededRandom Random { get; } = random;

    public SkyPalette Light { get; } = SkyPalette.For(plan.Time);

    /// <summary>True when x lies within <paramref name="margin"/> of the character's middle.</summary>
    public bool NearCharacter(float x, float margin) => MathF.Abs(x - Plan.CharacterX) < margin;
}
