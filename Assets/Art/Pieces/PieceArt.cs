using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Pieces;

/// <summary>
/// The art of one piece and the box it covers: its mask and edge stroke as textures of their own, and the
/// painters that make their pixels (bottom row first), which the set's atlas paints them with: apart, or the
/// stroke laid into the mask's colour.
/// </summary>
internal sealed record PieceArt(PixelRect Bounds, Texture Mask, Texture Outline, Func<Color32[]> PaintMask, Func<Color32[]> PaintStroke, Func<Color32[]> PaintEdgedMask);
