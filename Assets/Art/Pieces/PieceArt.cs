using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Pieces;

/// <summary>
/// The art of one piece and the box it covers: its mask and edge stroke as textures of their own, and the painter
/// of the mask with the stroke laid into its colour (bottom row first), which a fine set's atlas holds.
/// </summary>
internal sealed record PieceArt(PixelRect Bounds, Texture Mask, Texture Outline, Func<Color32[]> PaintEdgedMask);
