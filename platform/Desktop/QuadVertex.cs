using System.Numerics;

namespace PicturePuzzle.Desktop;

/// <summary>One corner of a planned quad.</summary>
/// <param name="Position">The corner in world units.</param>
/// <param name="Uv">
/// For a plain quad, its texture coordinates; for a masked one, (u, v) over the mask's sprite, which the
/// shader turns into the mask texture's coordinates.
/// </param>
/// <param name="PictureUv">For a masked quad, (u, v) over the sprite shown through the mask.</param>
internal readonly record struct QuadVertex(Vector2 Position, Vector2 Uv, Vector2 PictureUv = default);
