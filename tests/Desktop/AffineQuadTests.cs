/*
 * Checks the conversion between a parallelogram in the world and the affine matrix that maps it to
 * texture coordinates 0 to 1, in both directions. One test takes the matrix the engine puts in its
 * draw list for a mask and recovers the corners, another goes from corners to matrix, and the last
 * confirms that shapes without area are refused through the Try result.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Engine.Tests;

namespace PicturePuzzle.Desktop.Tests;

public class AffineQuadTests
{
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(30f, 2f, 0.5f)]
    [InlineData(200f, -1f, 1.5f)]
    public void A_masks_map_leads_back_to_the_corners_of_its_sprite(float degrees, float scaleX, float scaleY)
    {
        var texture = new Texture(64, 32);
        using var fixture = new EngineFixture(engine =>
        {
            var maskObject = engine.CreateObject("mask");
            maskObject.Transform.Position = new Vector3(2, -1, 0);
            maskObject.Transform.EulerAngles = new Vector3(0, 0, degrees);
            // The cases cover no change, a turn with uneven scale, and a negative x scale, which
            // mirrors the sprite and so reverses the order of its corners.
            maskObject.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
            var mask = maskObject.AddComponent<SpriteMask>();
            mask.Sprite = new Sprite(texture, new PixelRect(0, 0, 64, 32), new Vector2(0.25f, 0.5f));
            mask.FrontSortingOrder = 1;
            var masked = engine.CreateObject("masked").AddComponent<SpriteRenderer>();
            masked.Sprite = Sprite.FromTexture(texture);
            masked.SortingOrder = 1;
            masked.MaskInteraction = MaskInteraction.VisibleInsideMask;
        });
        var maskTransform = fixture.Engine.Find("mask")!.Transform;

        Assert.True(AffineQuad.TryFromWorldToUv(fixture.Engine.DrawList.Masks[0].WorldToUv, out var quad));

        // The sprite is 0.64 × 0.32 units with its pivot a quarter of the way across.
        AssertNear(maskTransform.TransformPoint(new Vector3(-0.16f, -0.16f, 0)), quad.BottomLeft);
        AssertNear(maskTransform.TransformPoint(new Vector3(0.48f, -0.16f, 0)), quad.BottomRight);
        AssertNear(maskTransform.TransformPoint(new Vector3(-0.16f, 0.16f, 0)), quad.TopLeft);
        AssertNear(maskTransform.TransformPoint(new Vector3(0.48f, 0.16f, 0)), quad.TopRight);
        // Scale multiplies the area, and Abs keeps it positive when mirrored: for -1 and 1.5 it is
        // 0.2048 × 1.5 = 0.3072.
        Assert.Equal(0.64f * 0.32f * Math.Abs(scaleX * scaleY), quad.Area, 4);
    }

    [Fact]
    public void World_to_uv_puts_the_corners_at_0_and_1()
    {
        // The edges from the bottom left are (3, 1) and (-1, 2), neither perpendicular nor equal,
        // so swapped axes would show. The fourth corner follows from the other three: (4, 2) + (0,
        // 3) - (1, 1) = (3, 4).
        var quad = new AffineQuad(new Vector2(1, 1), new Vector2(4, 2), new Vector2(0, 3));
        Assert.True(quad.TryWorldToUv(out var map));
        AssertNear(Vector2.Zero, Vector2.Transform(quad.BottomLeft, map));
        AssertNear(Vector2.UnitX, Vector2.Transform(quad.BottomRight, map));
        AssertNear(Vector2.UnitY, Vector2.Transform(quad.TopLeft, map));
        AssertNear(Vector2.One, Vector2.Transform(quad.TopRight, map));
    }

    [Fact]
    public void A_flat_quad_has_no_map()
    {
        // All three corners lie on one line, so the edges (2, 0) and (4, 0) have determinant 0.
        // The matrix below likewise has 1 × 0 - 0 × 2 = 0 and cannot be inverted.
        var flat = new AffineQuad(new Vector2(0, 0), new Vector2(2, 0), new Vector2(4, 0));
        Assert.False(flat.TryWorldToUv(out _));
        Assert.False(AffineQuad.TryFromWorldToUv(new Matrix3x2(1, 0, 2, 0, 0, 0), out _));
    }

    /// <summary>
    /// Drops z, since the transform yields 3D points while the quad is flat.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector2 actual) => AssertNear(new Vector2(expected.X, expected.Y), actual);

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
