/*
 * Checks how FramePlan turns an engine's draw list into quads: which are left out, which pass each
 * takes, and whether the view must be cleared first. The tests build a small scene in an
 * EngineFixture with the Add helpers, run it through Plan, and compare the resulting quads with
 * expected names, corners or counts. BatchSplitter.Count adds what the order of the quads costs in
 * batches and draw calls. Scene sizes follow from 100 pixels to a world unit unless a helper is
 * told otherwise, so a 4-pixel texture is 0.04 units wide.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Engine.Tests;

namespace PicturePuzzle.Desktop.Tests;

public class FramePlanTests
{
    /// <summary>
    /// A 16 by 9 window, the shape of the view itself, so no extra world shows beside it.
    /// </summary>
    private static readonly Vector2 Window = new(1280, 720);

    // The default camera shows x from -8.89 to 8.89 and y from -5 to 5; the sprite is one unit square.
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.3f, 0f, true)]
    [InlineData(9.5f, 0f, false)]
    [InlineData(-9.5f, 0f, false)]
    [InlineData(0f, -5.4f, true)]
    [InlineData(0f, -5.6f, false)]
    [InlineData(9.5f, 5.6f, false)]
    public void A_quad_wholly_outside_the_view_is_left_out_and_one_that_reaches_into_it_is_kept(float x, float y, bool drawn)
    {
        // The sprite reaches half a unit from its centre: at x 9.3 its left edge is at 8.8, inside
        // 8.89, and at 9.5 it is at 9.0, outside. In y, 5.4 leaves an edge at 4.9 and 5.6 one at
        // 5.1, against a limit of 5.
        using var fixture = new EngineFixture(engine => AddSprite(engine, "sprite", Solid(100, 100), new Vector3(x, y, 0)));

        var plan = Plan(fixture);

        Assert.Equal(drawn ? 1 : 0, plan.Quads.Count);
    }

    /// <summary>
    /// The text of each row also selects the scene in BuildBackground, so the two must match;
    /// \"nothing at all\" has no case there and leaves the scene empty.
    /// </summary>
    public static TheoryData<string, bool> Backgrounds => new()
    {
        { "opaque, larger than the view", true },
        { "opaque, exactly the view", true },
        { "opaque, turned but still covering", true },
        { "one translucent pixel", false },
        { "tinted slightly transparent", false },
        { "narrower than the view", false },
        { "something drawn before it", false },
        { "seen through a mask", false },
        { "nothing at all", false },
    };

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void Only_an_opaque_first_quad_over_the_whole_view_is_drawn_without_blending_and_spares_the_clear(string background, bool spared)
    {
        using var fixture = new EngineFixture(engine => BuildBackground(engine, background));

        var plan = Plan(fixture);

        Assert.Equal(!spared, plan.ClearsView);
        // At most one quad may skip blending, and the check below pins it to the first place:
        // anything drawn earlier would need the clear and would be painted over.
        Assert.Equal(spared ? 1 : 0, plan.Quads.Count(quad => quad.Pass == DrawPass.Opaque));
        if (spared)
        {
            Assert.Equal(DrawPass.Opaque, plan.Quads[0].Pass);
        }
    }

    public static TheoryData<string, bool> Covers => new()
    {
        { "opaque over the whole view", true },
        { "tinted slightly transparent", false },
        { "narrower than the view", false },
        { "not drawn", false },
        { "none", false },
    };

    // A scene built behind a closed curtain is not drawn; its textures are listed, the masked picture's and its mask's too.
    [Theory]
    [MemberData(nameof(Covers))]
    public void Behind_a_cover_over_the_whole_view_nothing_is_drawn_and_the_textures_drawn_there_are_listed(string cover, bool hides)
    {
        // The names are what the assertions compare, so each texture in the scene has its own.
        var under = Solid(8, 8, "under");
        var picture = Solid(64, 64, "picture");
        var shape = Solid(32, 32, "shape");
        var curtain = Solid(4, 4, "curtain");
        using var fixture = new EngineFixture(engine =>
        {
            AddSprite(engine, "under", under, Vector3.Zero, sortingOrder: -1);
            AddMasked(engine, "picture", picture, sortingOrder: 2, pixelsPerUnit: 10);
            AddMask(engine, "mask", shape, Vector3.Zero, 0f, 1f, back: 1, front: 3);
            // The curtain's texture is 0.04 units wide: scale 500 makes it 20 by 20, more than the
            // view's 17.78 by 10, while the narrow one is 17.5 by 12 and leaves a strip open at
            // each side.
            var backdrop = cover switch
            {
                "narrower than the view" => AddSprite(engine, "curtain", curtain, Vector3.Zero, sortingOrder: 10, size: new Vector3(17.5f / 0.04f, 12f / 0.04f, 1)),
                _ => AddSprite(engine, "curtain", curtain, Vector3.Zero, scale: 500, sortingOrder: 10),
            };
            backdrop.Color = cover == "tinted slightly transparent" ? new Color(1, 1, 1, 0.99f) : Color.White;
            AddSprite(engine, "letter", Solid(2, 2, "letter"), Vector3.Zero, sortingOrder: 11);
            // The cover is named by its texture, so \"elsewhere\", which no sprite in the scene
            // uses, stands for a cover that is set but never drawn.
            engine.DrawList.Cover = cover switch
            {
                "none" => null,
                "not drawn" => Solid(4, 4, "elsewhere"),
                _ => curtain,
            };
        });

        var plan = Plan(fixture);

        var drawn = plan.Quads.Select(quad => quad.Texture?.Name ?? "none");
        // A masked sprite's quad carries the mask as its Texture, which is why \"shape\" appears
        // here and \"picture\" does not. With a working cover the list starts at the curtain and
        // keeps what lies over it.
        Assert.Equal(hides ? ["curtain", "letter"] : ["under", "shape", "curtain", "letter"], drawn);
        // The hidden list names the picture and the mask separately, since both textures would be
        // needed once the curtain opens.
        Assert.Equal(hides ? ["under", "picture", "shape"] : [], plan.Hidden.Select(hidden => hidden.Texture.Name));
        Assert.Equal(!hides, plan.ClearsView);
    }

    // At 1280x720 the world shown reaches x 8.89 and y 5; wider or taller windows show more of it round the view.
    [Theory]
    [InlineData(1280, 720, 9.5f, 0f, false)]
    [InlineData(1600, 600, 9.5f, 0f, true)]
    [InlineData(1600, 600, 14f, 0f, false)]
    [InlineData(1000, 900, 0f, 5.6f, true)]
    [InlineData(1000, 900, 0f, 8.6f, false)]
    public void In_a_window_of_another_shape_quads_beside_the_16_by_9_view_are_drawn(int width, int height, float x, float y, bool drawn)
    {
        using var fixture = new EngineFixture(engine => AddSprite(engine, "sprite", Solid(100, 100), new Vector3(x, y, 0)));
        var list = fixture.Engine.DrawList;
        var plan = new FramePlan((texture, _) => TextureOpacity.IsOpaque(texture.Pixels));

        // A 1600 × 600 window keeps the height of 10 units and shows 26.67 across, so x reaches
        // 13.33: the sprite at 9.5 is in, the one at 14 starts at 13.5 and is out. A 1000 × 900
        // window keeps the width and reaches y 8.0, so 5.6 is in and 8.6, starting at 8.1, is out.
        plan.Build(list, LetterboxView.For(new Vector2(width, height), list.CameraPosition, list.OrthographicSize));

        Assert.Equal(drawn ? 1 : 0, plan.Quads.Count);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(60f, false)]
    public void A_masked_sprite_is_drawn_over_the_smaller_of_it_and_its_mask_with_both_coordinates_at_each_corner(float maskScale, bool drawnIsMask)
    {
        // At 10 pixels to a unit the picture is 6.4 units square, an area of 40.96. The mask is
        // 0.32 by 0.16 at scale 1, far smaller, and 19.2 by 9.6 at scale 60, far larger, so the
        // two cases draw different shapes.
        var picture = Solid(64, 64);
        var shape = new Texture(32, 16);
        using var fixture = new EngineFixture(engine =>
        {
            AddMasked(engine, "picture", picture, sortingOrder: 2, pixelsPerUnit: 10);
            AddMask(engine, "mask", shape, new Vector3(1, 0.5f, 0), 30f, maskScale, back: 1, front: 3);
        });
        var list = fixture.Engine.DrawList;
        var command = Assert.Single(list.Commands);
        var mask = Assert.Single(list.Masks);
        // Three corners fix the sprite's parallelogram. Its inverse gives picture coordinates for
        // any world point, and the mask's matrix is turned back into a quad, so both shapes can be
        // compared in world units.
        var sprite = new AffineQuad(command.BottomLeft, command.BottomRight, command.TopLeft);
        Assert.True(sprite.TryWorldToUv(out var worldToSprite));
        Assert.True(AffineQuad.TryFromWorldToUv(mask.WorldToUv, out var maskQuad));

        var quad = Assert.Single(Plan(fixture).Quads);

        Assert.True(quad.Masked);
        Assert.Same(shape, quad.Texture);
        Assert.Same(picture, quad.Picture);
        Assert.Equal(DrawPass.Masking, quad.Pass);
        var drawn = new AffineQuad(quad.BottomLeft.Position, quad.BottomRight.Position, quad.TopLeft.Position);
        Assert.Equal((drawnIsMask ? maskQuad : sprite).Area, drawn.Area, 3);
        foreach (var corner in new[] { quad.BottomLeft, quad.BottomRight, quad.TopRight, quad.TopLeft })
        {
            // Whichever shape is drawn, a corner must carry where it falls in the mask and where
            // it falls in the picture, as the pixel's colour depends on both.
            AssertNear(Vector2.Transform(corner.Position, mask.WorldToUv), corner.Uv);
            AssertNear(Vector2.Transform(corner.Position, worldToSprite), corner.PictureUv);
        }

        // The shape that was chosen runs from 0, 0 to 1, 1 in its own coordinates, which also
        // shows that its corners were not swapped or turned.
        AssertNear(Vector2.Zero, drawnIsMask ? quad.BottomLeft.Uv : quad.BottomLeft.PictureUv);
        AssertNear(Vector2.One, drawnIsMask ? quad.TopRight.Uv : quad.TopRight.PictureUv);
    }

    [Fact]
    public void A_sprite_inside_two_masks_ranges_is_drawn_once_through_each_and_a_mask_off_the_view_draws_nothing()
    {
        using var fixture = new EngineFixture(engine =>
        {
            AddMasked(engine, "picture", Solid(64, 64), sortingOrder: 2, pixelsPerUnit: 10);
            // The picture has order 2. A range takes in its front but not its back: 1 to 3 and 0
            // to 2 hold the picture, while 2 to 4 does not.
            AddMask(engine, "left", new Texture(32, 32), new Vector3(-1, 0, 0), 0f, 1f, back: 1, front: 3);
            AddMask(engine, "right", new Texture(32, 32), new Vector3(1, 0, 0), 0f, 1f, back: 0, front: 2);
            AddMask(engine, "off the view", new Texture(32, 32), new Vector3(30, 0, 0), 0f, 1f, back: 1, front: 3);
            AddMask(engine, "other range", new Texture(32, 32), Vector3.Zero, 0f, 1f, back: 2, front: 4);
        });

        var quads = Plan(fixture).Quads;

        Assert.Equal(2, quads.Count);
        Assert.All(quads, quad => Assert.True(quad.Masked));
        // The midpoint of two opposite corners is the quad's centre, so this names the left and
        // the right mask, in that order.
        Assert.Equal([-1f, 1f], quads.Select(quad => MathF.Round((quad.BottomLeft.Position.X + quad.TopRight.Position.X) / 2, 3)));
    }

    /// <summary>
    /// Each row gives the pieces' x positions, whether they share one picture, the expected order
    /// of quads as Describe writes them, and the batches and draw calls that order takes. Masks and
    /// outlines are one unit wide, so pieces at -2 and 1 lie apart and pieces half a unit apart
    /// overlap.
    /// </summary>
    public static TheoryData<float[], bool, string, int, int> PieceRows => new()
    {
        // Apart: the masked pictures go first, then the outlines with the default shader.
        { [-2f, 1f], true, "board mask0:M mask1:M outline0 outline1 top", 3, 6 },
        { [-2f, 1f], false, "board mask0:M mask1:M outline0 outline1 top", 4, 6 },

        // The second piece over the first one's outline: two groups, each masked first.
        { [-2f, -1.5f], true, "board mask0:M outline0 mask1:M outline1 top", 5, 6 },

        // Each piece over the previous outline: more groups than pay, so one pass draws both in order.
        { [-2f, -1.5f, -1f], true, "board mask0:W outline0:W mask1:W outline1:W mask2:W outline2 top", 3, 8 },
    };

    [Theory]
    [MemberData(nameof(PieceRows))]
    public void Masked_pieces_are_drawn_before_outlines_they_do_not_touch_and_in_their_order_where_they_do(float[] pieces, bool samePicture, string expected, int batches, int drawCalls)
    {
        using var fixture = new EngineFixture(engine => BuildPieces(engine, pieces, samePicture));

        var quads = Plan(fixture).Quads;

        Assert.Equal(expected, string.Join(" ", quads.Select(Describe)));
        // In the first row board, the two masks, and the outlines with top make 3 batches;
        // separate pictures split the masks and make it 4. Each quad has a texture of its own, so
        // the draw calls equal the number of quads, 6 or 8.
        Assert.Equal((batches, drawCalls), BatchSplitter.Count(quads));
    }

    [Fact]
    public void Pieces_cut_from_one_atlas_lying_against_each_other_take_a_draw_call_a_pass_with_the_masks_own_coordinates_at_the_corners()
    {
        var picture = Solid(64, 64);
        // Four cells of 100 pixels side by side: the first three are the pieces' masks, the last
        // is the outline they share.
        var atlas = new Texture(400, 100, "atlas");
        using var fixture = new EngineFixture(engine =>
        {
            for (var piece = 0; piece < 3; piece++)
            {
                var place = new Vector3(-2f + (piece * 0.5f), 0, 0);
                // Steps of three keep the ranges apart: piece 0 takes orders 2 and 3, piece 1
                // takes 5 and 6, so no mask reaches another piece's picture.
                var back = 1 + (piece * 3);
                AddMasked(engine, $"picture {piece}", picture, back + 1, pixelsPerUnit: 10);
                var mask = engine.CreateObject($"mask {piece}");
                mask.Transform.Position = place;
                var shape = mask.AddComponent<SpriteMask>();
                shape.Sprite = new Sprite(atlas, new PixelRect(piece * 100, 0, 100, 100), new Vector2(0.5f, 0.5f));
                shape.BackSortingOrder = back;
                shape.FrontSortingOrder = back + 2;
                var outline = engine.CreateObject($"outline {piece}");
                outline.Transform.Position = place;
                var edge = outline.AddComponent<SpriteRenderer>();
                edge.Sprite = new Sprite(atlas, new PixelRect(300, 0, 100, 100), new Vector2(0.5f, 0.5f));
                edge.SortingOrder = back + 2;
            }
        });

        var quads = Plan(fixture).Quads;

        // One pass for the span of the pieces, one for the outline after the last of them: one texture throughout.
        Assert.Equal("atlas:W atlas:W atlas:W atlas:W atlas:W atlas", string.Join(" ", quads.Select(Describe)));
        // The five quads marked W form one batch and the last outline another; with a single
        // texture throughout, neither is split into further draw calls.
        Assert.Equal((2, 2), BatchSplitter.Count(quads));
        var masked = quads.Where(quad => quad.Masked).ToArray();
        Assert.Equal(3, masked.Length);
        for (var piece = 0; piece < masked.Length; piece++)
        {
            Assert.Equal(new Vector4(0, 0, 1, 1), masked[piece].MaskRect);
            // A cell is 100 of the atlas's 400 pixels, or 0.25 of its width: piece 1 runs from
            // 0.25 to 0.5.
            AssertNear(new Vector2(piece * 0.25f, 0), masked[piece].BottomLeft.Uv);
            AssertNear(new Vector2((piece + 1) * 0.25f, 1), masked[piece].TopRight.Uv);
        }
    }

    [Fact]
    public void The_opaque_background_is_a_batch_of_its_own_and_a_change_of_texture_within_a_batch_is_one_more_draw_call()
    {
        var shared = Solid(10, 10);
        using var fixture = new EngineFixture(engine =>
        {
            AddSprite(engine, "background", Solid(4, 4), Vector3.Zero, scale: 500, sortingOrder: -10);
            AddSprite(engine, "a", shared, new Vector3(-2, 0, 0));
            AddSprite(engine, "b", shared, new Vector3(2, 0, 0));
            AddSprite(engine, "c", Solid(10, 10), new Vector3(0, 2, 0), sortingOrder: 1);
        });

        // The background is one batch and one call; a, b and c form the second batch, where a and
        // b share a texture and c changes it, giving 1 + 2 = 3 calls.
        Assert.Equal((2, 3), BatchSplitter.Count(Plan(fixture).Quads));
    }

    /// <summary>A plain quad, pieces in a row each showing a picture through its mask with an outline over it, and a top quad.</summary>
    private static void BuildPieces(GameEngine engine, float[] pieces, bool samePicture)
    {
        var picture = Solid(64, 64);
        AddSprite(engine, "board", Solid(8, 8, "board"), new Vector3(0, 3, 0), sortingOrder: 0);
        for (var piece = 0; piece < pieces.Length; piece++)
        {
            var place = new Vector3(pieces[piece], 0, 0);
            var back = 1 + (piece * 3);
            // The picture stays at the origin and spans -3.2 to 3.2, so it lies behind each
            // piece's mask wherever the row puts it. Without samePicture, pieces after the first
            // get a picture of their own.
            AddMasked(engine, $"picture {piece}", samePicture || piece == 0 ? picture : Solid(64, 64), back + 1, pixelsPerUnit: 10);
            AddMask(engine, $"mask {piece}", new Texture(100, 100, $"mask{piece}"), place, 0f, 1f, back, back + 2);
            AddSprite(engine, $"outline {piece}", new Texture(100, 100, $"outline{piece}"), place, sortingOrder: back + 2);
        }

        // Order 20 lies above the last outline, which is at 9 with three pieces. At y -3, as the
        // board at y 3, it is clear of the row, so neither forces a piece into another group.
        AddSprite(engine, "top", Solid(8, 8, "top"), new Vector3(0, -3, 0), sortingOrder: 20);
    }

    /// <summary>
    /// Writes a quad as its texture's name, with :M for the masking pass and :W for the pass that
    /// draws masked and plain quads together; other passes get no suffix.
    /// </summary>
    private static string Describe(PlannedQuad quad) => quad.Pass switch
    {
        DrawPass.Masking => quad.Texture!.Name + ":M",
        DrawPass.MaskingWithPlain => quad.Texture!.Name + ":W",
        _ => quad.Texture!.Name,
    };

    private static void BuildBackground(GameEngine engine, string background)
    {
        var opaque = Solid(4, 4);
        switch (background)
        {
            case "opaque, larger than the view":
                AddSprite(engine, "background", opaque, Vector3.Zero, scale: 500);
                break;
            case "opaque, exactly the view":
                // Dividing by 0.04, the sprite's width in units, gives the scale for exactly 17.78
                // by 10. The scale of 0 has no effect, as size replaces it.
                AddSprite(engine, "background", opaque, Vector3.Zero, scale: 0, sortingOrder: 0, size: new Vector3(10f * 16f / 9f / 0.04f, 10f / 0.04f, 1));
                break;
            case "opaque, turned but still covering":
                // Scale 700 makes a 28-unit square. Turned by 45 degrees it holds the points where
                // |x| + |y| is at most 19.8, and the view's corners come to 8.89 + 5 = 13.89.
                AddSprite(engine, "background", opaque, Vector3.Zero, scale: 700, angle: 45);
                break;
            case "one translucent pixel":
                // One pixel at alpha 254 is enough to make the texture need blending.
                opaque.SetPixel(3, 3, new Color32(255, 255, 255, 254));
                AddSprite(engine, "background", opaque, Vector3.Zero, scale: 500);
                break;
            case "tinted slightly transparent":
                AddSprite(engine, "background", opaque, Vector3.Zero, scale: 500).Color = new Color(1, 1, 1, 0.99f);
                break;
            case "narrower than the view":
                AddSprite(engine, "background", opaque, Vector3.Zero, scale: 0, sortingOrder: 0, size: new Vector3(17.5f / 0.04f, 12f / 0.04f, 1));
                break;
            case "something drawn before it":
                AddSprite(engine, "under", Solid(4, 4), Vector3.Zero, sortingOrder: -1);
                AddSprite(engine, "background", opaque, Vector3.Zero, scale: 500);
                break;
            case "seen through a mask":
                // At 0.2 pixels to a unit the 4-pixel picture is 20 units wide, and the mask at
                // scale 500 is too. Both are opaque and cover the view, so being masked is the one
                // thing that rules this background out.
                AddMasked(engine, "background", opaque, sortingOrder: 1, pixelsPerUnit: 0.2f);
                AddMask(engine, "mask", Solid(4, 4), Vector3.Zero, 0f, 500f, back: 0, front: 1);
                break;
        }
    }

    private static FramePlan Plan(EngineFixture fixture)
    {
        var list = fixture.Engine.DrawList;
        // The plan asks this function whether a texture is opaque; here it scans the pixels on
        // each call and ignores the second argument.
        var plan = new FramePlan((texture, _) => TextureOpacity.IsOpaque(texture.Pixels));
        plan.Build(list, LetterboxView.For(Window, list.CameraPosition, list.OrthographicSize));
        return plan;
    }

    private static Texture Solid(int width, int height, string name = "")
    {
        var texture = new Texture(width, height, name);
        texture.Pixels.Fill(Color32.White);
        return texture;
    }

    /// <summary>
    /// When size is given it replaces scale altogether. The renderer is returned so that a caller
    /// can still tint it.
    /// </summary>
    private static SpriteRenderer AddSprite(GameEngine engine, string name, Texture texture, Vector3 position, float scale = 1, int sortingOrder = 0, float angle = 0, Vector3? size = null)
    {
        var target = engine.CreateObject(name);
        target.Transform.Position = position;
        target.Transform.EulerAngles = new Vector3(0, 0, angle);
        target.Transform.LocalScale = size ?? new Vector3(scale, scale, 1);
        var renderer = target.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture(texture);
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    /// <summary>
    /// The object is left at the origin, unscaled, so pixelsPerUnit alone sets its size: 64 pixels
    /// at 10 to a unit are 6.4 units.
    /// </summary>
    private static void AddMasked(GameEngine engine, string name, Texture texture, int sortingOrder, float pixelsPerUnit)
    {
        var renderer = engine.CreateObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture(texture, pixelsPerUnit);
        renderer.SortingOrder = sortingOrder;
        renderer.MaskInteraction = MaskInteraction.VisibleInsideMask;
    }

    /// <summary>
    /// The mask acts on masked sprites whose order is above back and at most front.
    /// </summary>
    private static void AddMask(GameEngine engine, string name, Texture shape, Vector3 position, float angle, float scale, int back, int front)
    {
        var target = engine.CreateObject(name);
        target.Transform.Position = position;
        target.Transform.EulerAngles = new Vector3(0, 0, angle);
        target.Transform.LocalScale = new Vector3(scale, scale, 1);
        var mask = target.AddComponent<SpriteMask>();
        mask.Sprite = Sprite.FromTexture(shape);
        mask.BackSortingOrder = back;
        mask.FrontSortingOrder = front;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
