using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>The tints of the corner's white plates. No state is told by a tint alone: a chosen tab has its bar, a switch its tick or cross.</summary>
internal static class CornerPalette
{
    public static readonly Color TabOn = new(1f, 0.86f, 0.3f, 1f);
    public static readonly Color TabOff = new(0.82f, 0.9f, 1f, 1f);
    public static readonly Color Plain = new(0.55f, 0.8f, 1f, 1f);
    public static readonly Color Go = new(0.55f, 0.9f, 0.45f, 1f);
    public static readonly Color Stop = new(1f, 0.52f, 0.5f, 1f);
    public static readonly Color Key = new(1f, 0.97f, 0.88f, 1f);
    public static readonly Color Shade = new(0.14f, 0.1f, 0.26f, 0.35f);
}
