using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Pieces;

/// <summary>The textures painted for one piece and the box they cover.</summary>
internal sealed record PieceArt(PixelRect Bounds, Texture Mask, Texture Outline);
